/*
 * Builds backend requests by hand and reads the answers back as typed results. Post writes an
 * operation's request as JSON for a server address, and Read parses the response body or throws.
 * CreatePlayer chains the two through a send function that the caller passes in, so the same steps
 * work over sockets or in memory.
 */
using System.Text;
using Zelvo.Protocol.Backend;
using Zelvo.Server.Backend;

namespace Zelvo.Testing;

/// <summary>Talks to a backend without a game.</summary>
public static class BackendRequests
{
    public static FetchRequest Post<TRequest, TResult>(
        string server, BackendOperation<TRequest, TResult> operation, TRequest request, string? ticket = null) =>
        FetchRequest.Json(server + operation.Path, BackendJson.Write(request)).WithTicket(ticket);

    /// <summary>
    /// Returns a copy whose headers are replaced as a whole, not added to; with a null ticket the
    /// request comes back unchanged.
    /// </summary>
    public static FetchRequest WithTicket(this FetchRequest request, string? ticket) =>
        ticket is null
            ? request
            : request with { Headers = new Dictionary<string, string> { ["Authorization"] = BackendApi.BearerPrefix + ticket } };

    /// <summary>Makes the account with that number, and fetches its token for the room service.</summary>
    public static (string PlayerId, string Token) CreatePlayer(
        string server, BackendSettings settings, int number, Func<FetchRequest, FetchResponse> send)
    {
        var login = Call(
            BackendApi.Login, new(settings.TitleId, new(AccountType.CustomID, $"player-{number}"), CreateAccount: true));
        // The login has to come first, because its session ticket authorises the token request.
        return (login.PlayerId, Call(BackendApi.MultiplayerToken, new(settings.MultiplayerAppId), login.SessionTicket).Token);

        TResult Call<TRequest, TResult>(BackendOperation<TRequest, TResult> operation, TRequest request, string? ticket = null) =>
            send(Post(server, operation, request, ticket)).Read<TResult>();
    }

    /// <summary>Throws when the body is not a <typeparamref name="T"/>.</summary>
    public static T Read<T>(this FetchResponse response) =>
        BackendJson.TryRead(response.Body, out T? value)
            ? value
            : throw new InvalidDataException($"Not a {typeof(T).Name}: {response.Error} {Encoding.UTF8.GetString(response.Body)}");
}
