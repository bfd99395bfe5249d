using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>
/// The credentials of all accounts, at most one of each kind to an account. One with a password is found by its name;
/// any other is found by its hash. No outside provider is asked: its token opens only the account it was linked to.
/// </summary>
internal sealed class Credentials(Database database, RandomNumberGenerator random, IPasswordHasher<Credential> hasher)
{
    private const int LongestName = 254;
    private const int LongestSecret = 4096;
    private const int LabelBytes = 8;

    /// <summary>Slow for a password, so not to be asked inside a transaction, which would hold everybody up.</summary>
    public string? OwnerOf(Credential credential)
    {
        Check(credential);
        var (kind, lookup) = (credential.Kind, LookupOf(credential));
        var (player, passwordHash) = database.Query(
            $"SELECT player, ifnull(password_hash, '') FROM credentials WHERE kind = {kind} AND lookup = {lookup}",
            row => (row.GetString(0), row.GetString(1))).FirstOrDefault();
        return !HasPassword(credential.Kind) || PasswordMatches(credential, passwordHash) ? player : null;
    }

    /// <summary>The account that has a user name or an address, in whatever case it is written.</summary>
    public string? OwnerOfName(AccountType kind, string name) => HolderOf(kind, name.ToUpperInvariant());

    public List<LinkedCredential> Of(string player) => database.Query(
        $"SELECT kind, label FROM credentials WHERE player = {player} ORDER BY kind",
        row => new LinkedCredential((AccountType)row.GetInt32(0), row.GetString(1)));

    /// <summary>What <see cref="Add"/> stores of a password; null for any other kind. Slow, like <see cref="OwnerOf"/>.</summary>
    public string? HashPassword(Credential credential)
    {
        Check(credential);
        return HasPassword(credential.Kind) ? hasher.HashPassword(credential, credential.Secret) : null;
    }

    public void Add(string player, Credential credential, string? passwordHash = null)
    {
        Check(credential);
        var (kind, lookup) = (credential.Kind, LookupOf(credential));
        RefusalException.Unless(
            Of(player).All(linked => linked.Kind != kind),
            $"The account is already linked to {kind}",
            BackendErrorCode.CredentialInUse);
        RefusalException.Unless(
            HolderOf(kind, lookup) is null, "Another account has this credential", BackendErrorCode.CredentialInUse);
        var label = credential.Name ?? random.NextHex(LabelBytes);
        database.Execute($"INSERT INTO credentials VALUES ({player}, {kind}, {lookup}, {label}, {passwordHash})");
    }

    public bool Remove(string player, AccountType kind) =>
        database.Execute($"DELETE FROM credentials WHERE player = {player} AND kind = {kind}") > 0;

    private static bool HasPassword(AccountType kind) => kind is AccountType.PlayFab or AccountType.EmailAddress;

    private static string LookupOf(Credential credential) =>
        HasPassword(credential.Kind)
            ? credential.Name!.ToUpperInvariant()
            : Secrets.Hash($"{credential.Name?.Length}:{credential.Name}{credential.Secret}");

    private static void Check(Credential credential)
    {
        RefusalException.Unless(
            Enum.IsDefined(credential.Kind) && credential.Kind != AccountType.Twitch, "This kind of credential is not supported");
        RefusalException.Unless(credential.IsComplete(), "The credential is incomplete");
        RefusalException.Unless(
            credential is { Secret.Length: <= LongestSecret, Name: null or { Length: <= LongestName } },
            "The credential is too long");
    }

    private bool PasswordMatches(Credential credential, string? passwordHash)
    {
        // An unknown name costs one hashing too, so that the time taken doesn't tell which names exist.
        if (passwordHash is null)
        {
            hasher.HashPassword(credential, credential.Secret);
            return false;
        }

        return hasher.VerifyHashedPassword(credential, passwordHash, credential.Secret) != PasswordVerificationResult.Failed;
    }

    private string? HolderOf(AccountType kind, string lookup) =>
        database.Text($"SELECT player FROM credentials WHERE kind = {kind} AND lookup = {lookup}");
}
