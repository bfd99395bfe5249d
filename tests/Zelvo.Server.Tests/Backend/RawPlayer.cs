/*
 * Sends login, API and script requests straight to a backend address and hands back the answers
 * unchecked, so tests can send what the game would not. LogIn has to come before calls that need a
 * session, as it stores the ticket that Call attaches.
 */
using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Tests.Backend;

/// <summary>A player who speaks HTTP himself, with none of the game's checks.</summary>
internal sealed class RawPlayer(World world, string server, string customId)
{
    /// <summary>
    /// Null until LogIn; TryLogIn leaves it as it is.
    /// </summary>
    private string? ticket;

    public LoginRequest Login { get; } = new(ServiceDefaults.TitleId, new(AccountType.CustomID, customId), CreateAccount: true);

    public FetchResponse TryLogIn() => Call(BackendApi.Login, Login);

    public LoginResult LogIn()
    {
        var result = TryLogIn().Read<LoginResult>();
        ticket = result.SessionTicket;
        return result;
    }

    public FetchResponse Call<TRequest, TResult>(BackendOperation<TRequest, TResult> operation, TRequest request) =>
        world.Web.Answer(BackendRequests.Post(server, operation, request, ticket))!;

    /// <summary>
    /// The parameters must serialize to a JSON object, or AsObject throws.
    /// </summary>
    public CloudReply Run(string function, object parameters) =>
        Call(BackendApi.CloudFunction, new(function, BackendJson.ToNode(parameters)!.AsObject())).Read<CloudReply>();
}
