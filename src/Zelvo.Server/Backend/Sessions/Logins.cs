/*
 * Checks that a request is meant for this server, then has Tickets issue a token with the lifetime
 * from the settings. A custom id that asks for an account gets one if it is unknown; any other
 * login needs a credential that already has an owner. Both ways end in OpenSession.
 */
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>Trades a credential for a session ticket, and a session for a multiplayer token.</summary>
internal sealed class Logins(
    BackendSettings settings, Database database, Accounts accounts, Credentials credentials, Tickets tickets)
{
    public LoginResult Login(LoginRequest request)
    {
        RefusalException.Unless(request.TitleId == settings.TitleId, "The title id is not this server's");
        if (request is { CreateAccount: true, Credential.Kind: AccountType.CustomID })
        {
            // Lookup and creation share one transaction, so two first logins with the same id
            // can't both create an account, and a failure leaves no half-made one.
            return database.Transaction(() => credentials.OwnerOf(request.Credential) is { } known
                ? OpenSession(known, request, newlyCreated: false)
                : OpenSession(CreateAccount(request.Credential), request, newlyCreated: true));
        }

        // Looked up before the transaction, so the connection isn't held throughout the check.
        var owner = credentials.OwnerOf(request.Credential);
        RefusalException.Unless(owner is not null, "No account has this credential", BackendErrorCode.AccountNotFound);
        return database.Transaction(() => OpenSession(owner, request, newlyCreated: false));
    }

    public MultiplayerTokenResult IssueMultiplayerToken(Caller caller, MultiplayerTokenRequest request)
    {
        RefusalException.Unless(request.AppId == settings.MultiplayerAppId, "The multiplayer application id is not this server's");
        return new(tickets.Issue(TicketKind.Multiplayer, caller.PlayerId, settings.MultiplayerTokenLifetime));
    }

    private LoginResult OpenSession(string player, LoginRequest request, bool newlyCreated)
    {
        var ticket = tickets.Issue(TicketKind.Session, player, settings.SessionLifetime);
        return new LoginResult(player, ticket, newlyCreated, request.WantsAccount ? accounts.Describe(player) : null);
    }

    /// <summary>
    /// The account comes first: the credential refers to it, and Activate updates its row and would
    /// change nothing without one.
    /// </summary>
    private string CreateAccount(Credential customId)
    {
        var player = accounts.Create();
        credentials.Add(player, customId);

        // The run that creates an account registers no ticket, and names none in its calls: that is what marks its device.
        tickets.Activate(player, "");
        return player;
    }
}
