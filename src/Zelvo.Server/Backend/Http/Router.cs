using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>Finds the handler of a request, and hands it the decoded message and the player whose ticket it carries.</summary>
internal sealed class Router(Database database, Tickets tickets, LoginLimiter limiter)
{
    private readonly Dictionary<string, Func<BackendRequest, byte[], BackendResponse>> posts = [];
    private readonly List<(string Prefix, Func<string, BackendResponse?> Find)> downloads = [];

    public void MapPost(string path, Func<BackendRequest, byte[], BackendResponse> handle) => posts.Add(path, handle);

    /// <param name="find">Gets the rest of the path, and answers null when there is no such file.</param>
    public void MapDownloads(string prefix, Func<string, BackendResponse?> find) => downloads.Add((prefix, find));

    /// <summary>
    /// An operation that anyone may call, and whose calls therefore count against the address's limit. If it writes, it
    /// opens its transaction itself.
    /// </summary>
    public void MapOpen<TRequest, TResult>(BackendOperation<TRequest, TResult> operation, Func<TRequest, TResult> handle) =>
        MapPost(operation.Path, (request, body) =>
        {
            limiter.Count(request.Address);
            return BackendResponse.Json(handle(Decode<TRequest>(body)));
        });

    /// <summary>An operation of a logged-in player, run as one transaction.</summary>
    public void Map<TRequest, TResult>(BackendOperation<TRequest, TResult> operation, Func<Caller, TRequest, TResult> handle) =>
        MapSlow(operation, (caller, request) => database.Transaction(() => handle(caller, request)));

    /// <summary>Like <see cref="Map"/>, for one that does slow work first and only then opens its transaction.</summary>
    public void MapSlow<TRequest, TResult>(BackendOperation<TRequest, TResult> operation, Func<Caller, TRequest, TResult> handle) =>
        MapPost(operation.Path, (request, body) => BackendResponse.Json(handle(Authenticate(request), Decode<TRequest>(body))));

    public BackendResponse Route(BackendRequest request)
    {
        RefusalException.Unless(
            request.Body is not { Length: > BackendRequest.LargestBody },
            "The request is too large",
            BackendErrorCode.RequestTooLarge);
        var response = request.Body is null
            ? Download(request.Path)
            : posts.GetValueOrDefault(request.Path)?.Invoke(request, request.Body);
        return response ?? throw new RefusalException(BackendErrorCode.UnknownOperation, "There is no such operation or file");
    }

    private static T Decode<T>(byte[] body) =>
        BackendJson.TryRead(body, out T? message)
            ? message
            : throw new RefusalException(BackendErrorCode.InvalidParams, "The request is malformed");

    private BackendResponse? Download(string path) =>
        downloads.Find(download => path.StartsWith(download.Prefix, StringComparison.Ordinal)) is ({ } prefix, { } find)
            ? find(path[prefix.Length..])
            : null;

    private Caller Authenticate(BackendRequest request)
    {
        var header = request.Authorization ?? "";
        var ticket = header.StartsWith(BackendApi.BearerPrefix, StringComparison.Ordinal)
            ? header[BackendApi.BearerPrefix.Length..]
            : "";
        var player = tickets.OwnerOf(TicketKind.Session, ticket);
        RefusalException.Unless(
            player is not null, "The session ticket is missing, wrong or expired", BackendErrorCode.NotAuthenticated);
        return new Caller(player, request.Address);
    }
}
