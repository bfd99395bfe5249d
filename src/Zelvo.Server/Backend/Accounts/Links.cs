using System.Net.Mail;
using System.Text.RegularExpressions;
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>Adds credentials to the caller's account and takes them off again.</summary>
internal sealed partial class Links(Database database, Accounts accounts, Credentials credentials, LoginLimiter limiter)
{
    private const int ShortestPassword = 6;

    /// <summary>Allows no line break, not even in quotes: the address becomes a header of the recovery message.</summary>
    public static bool IsEmailAddress(string? text) =>
        MailAddress.TryCreate(text, out var parsed) && parsed.Address == text && !text.Any(char.IsControl);

    public AccountDetails Link(Caller caller, LinkRequest request)
    {
        // A refusal tells that a credential is in use, so guessing this way has the same limit as logging in.
        limiter.Count(caller.Address);
        var credential = request.Credential;
        RefusalException.Unless(
            credential.Kind is not (AccountType.CustomID or AccountType.EmailAddress), "This kind can't be linked by itself");
        if (credential.Kind == AccountType.PlayFab)
        {
            RefusalException.Unless(
                UserName().IsMatch(credential.Name ?? ""), "A user name has 3 to 20 letters, digits or underscores");
            RefusalException.Unless(IsEmailAddress(request.Email), "The e-mail address is not valid");
            RefusalException.Unless(
                credential.Secret.Length >= ShortestPassword, $"A password has at least {ShortestPassword} characters");
        }

        var passwordHash = credentials.HashPassword(credential);
        return database.Transaction(() =>
        {
            credentials.Add(caller.PlayerId, credential, passwordHash);
            if (credential.Kind == AccountType.PlayFab)
            {
                credentials.Add(caller.PlayerId, new(AccountType.EmailAddress, credential.Secret, request.Email), passwordHash);
            }

            return accounts.Describe(caller.PlayerId);
        });
    }

    public AccountDetails Unlink(Caller caller, UnlinkRequest request)
    {
        RefusalException.Unless(
            request.Kind is not (AccountType.CustomID or AccountType.EmailAddress or AccountType.PlayFab),
            "This kind can't be unlinked");
        RefusalException.Unless(
            credentials.Remove(caller.PlayerId, request.Kind),
            $"The account is not linked to {request.Kind}",
            BackendErrorCode.NotLinked);
        return accounts.Describe(caller.PlayerId);
    }

    [GeneratedRegex(@"\A[A-Za-z0-9_]{3,20}\z")]
    private static partial Regex UserName();
}
