using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>
/// Leaves a recovery message in the outbox, one file to an account. The answer never tells whether the address is known.
/// </summary>
internal sealed class Recovery(BackendSettings settings, string outboxFolder, Credentials credentials, ILogger log)
{
    public Nothing Request(RecoveryRequest request)
    {
        RefusalException.Unless(request.TitleId == settings.TitleId, "The title id is not this server's");
        RefusalException.Unless(Links.IsEmailAddress(request.Email), "The e-mail address is not valid");
        if (credentials.OwnerOfName(AccountType.EmailAddress, request.Email) is { } player)
        {
            Write(new AccountDetails(player, "", credentials.Of(player)));
        }

        return new();
    }

    private void Write(AccountDetails account)
    {
        try
        {
            Directory.CreateDirectory(outboxFolder);
            File.WriteAllText(Path.Combine(outboxFolder, $"recovery-{account.PlayerId}.eml"), $"""
                To: {account.LabelOf(AccountType.EmailAddress)}
                Subject: Your Zelvo Poker account

                Someone asked for help with the account {account.LabelOf(AccountType.PlayFab)} (player {account.PlayerId}).
                If it was you, reply to this message. If it wasn't, you need do nothing.

                """);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.LogError(exception, "A recovery message could not be written");
        }
    }
}
