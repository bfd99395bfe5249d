namespace Zelvo.Protocol.Backend;

public sealed record AccountDetails(string PlayerId, string DisplayName, IReadOnlyList<LinkedCredential> Credentials)
{
    /// <summary>The <see cref="LinkedCredential.Label"/> of the credential of one kind; null when none is linked.</summary>
    public string? LabelOf(AccountType kind) => Credentials.FirstOrDefault(credential => credential.Kind == kind)?.Label;
}

/// <param name="Label">
/// The credential's name. One that is nothing but a secret, which the server doesn't keep, gets an id of ours.
/// </param>
public sealed record LinkedCredential(AccountType Kind, string Label);

/// <param name="Email">Goes with a user name, and logs in with the same password.</param>
public sealed record LinkRequest(Credential Credential, string? Email = null);

public sealed record UnlinkRequest(AccountType Kind);

public sealed record DisplayNameRequest(string DisplayName);

/// <param name="Items">The purchases that the player has claimed.</param>
/// <param name="Currencies">The balances by currency code.</param>
public sealed record InventoryResult(IReadOnlyList<string> Items, IReadOnlyDictionary<string, int> Currencies);

public sealed record CurrencyRequest(string Currency, int Amount);

public sealed record CurrencyResult(string Currency, int Balance, int Change);
