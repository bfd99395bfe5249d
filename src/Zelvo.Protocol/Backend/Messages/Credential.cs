namespace Zelvo.Protocol.Backend;

/// <summary>What proves the right to an account.</summary>
/// <param name="Secret">The id, token, ticket or password.</param>
/// <param name="Name">The user name, address or outside id that goes with the secret; null for the kinds that have none.</param>
public sealed record Credential(AccountType Kind, string Secret, string? Name = null)
{
    public bool IsComplete() =>
        !string.IsNullOrEmpty(Secret)
        && (!string.IsNullOrEmpty(Name) || Kind is not (AccountType.EmailAddress or AccountType.PlayFab or AccountType.Kongregate));

    /// <summary>Only the kind, so that no log line can show the rest.</summary>
    public override string ToString() => Kind.ToString();
}
