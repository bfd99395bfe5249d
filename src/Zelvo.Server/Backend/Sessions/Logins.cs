using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>Trades a credential for a session ticket, and a session for a multiplayer token.</summary>
internal sealed class Logins(BackendSettings settings, Accounts accounts, Credentials credentials, Tickets tickets)
{
    public LoginResult Login(LoginRequest request)
    {
        RefusalException.Unless(request.TitleId == settings.TitleId, "The title id is not this server's");
        var known = credentials.OwnerOf(request.Credential);
        var player = known ?? CreateAccount(request);
        var ticket = tickets.Issue(TicketKind.Session, player, settings.SessionLifetime);
        return new LoginResult(player, ticket, NewlyCreated: known is null, request.WantsAccount ? accounts.Describe(player) : null);
    }

    public MultiplayerTokenResult IssueMultiplayerToken(Caller caller, MultiplayerTokenRequest request)
    {
        RefusalException.Unless(request.AppId == settings.MultiplayerAppId, "The multiplayer application id is not this server's");
        return new(tickets.Issue(TicketKind.Multiplayer, caller.PlayerId, settings.MultiplayerTokenLifetime));
    }

    private string CreateAccount(LoginRequest request)
    {
        var mayCreate = request is { CreateAccount: true, Credential.Kind: AccountType.CustomID };
        RefusalException.Unless(mayCreate, "No account has this credential", BackendErrorCode.AccountNotFound);
        var player = accounts.Create();
        credentials.Add(player, request.Credential);

        // The run that creates an account registers no ticket, and names none in its calls: that is what marks its device.
        tickets.Activate(player, "");
        return player;
    }
}
