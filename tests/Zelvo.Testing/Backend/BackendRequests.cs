using System.Text;
using Zelvo.Protocol.Backend;

namespace Zelvo.Testing;

/// <summary>Talks to a backend without a game.</summary>
public static class BackendRequests
{
    public static FetchRequest Post<TRequest, TResult>(string server, BackendOperation<TRequest, TResult> operation, TRequest request, string? ticket = null) =>
        FetchRequest.Json(server + operation.Path, BackendJson.Write(request)).WithTicket(ticket);

    public static FetchRequest WithTicket(this FetchRequest request, string? ticket) =>
        ticket is null ? request : request with { Headers = new Dictionary<string, string> { ["Authorization"] = BackendApi.BearerPrefix + ticket } };

    /// <summary>Throws when the body is not a <typeparamref name="T"/>.</summary>
    public static T Read<T>(this FetchResponse response) =>
        BackendJson.TryRead(response.Body, out T? value)
            ? value
            : throw new InvalidDataException($"Not a {typeof(T).Name}: {response.Error} {Encoding.UTF8.GetString(response.Body)}");
}
