namespace Zelvo.Testing;

/// <summary>The HTTP servers of a world, by address prefix. The one added last wins.</summary>
public sealed class VirtualWeb : IDisposable
{
    private readonly List<(string Prefix, Func<FetchRequest, FetchResponse?> Answer)> servers = [];
    private NetworkHttpTransport? network;

    /// <summary>Answers the requests under a prefix; a null answer leaves the request hanging.</summary>
    public void Serve(string prefix, Func<FetchRequest, FetchResponse?> answer) => servers.Add((prefix, answer));

    /// <summary>Sends the requests under a prefix over real sockets. The virtual clock stands still meanwhile.</summary>
    public void PassThrough(string prefix)
    {
        var transport = network ??= new NetworkHttpTransport();
        Serve(prefix, request => Task.Run(() => transport.SendAsync(request, new Fetch())).GetAwaiter().GetResult());
    }

    public FetchResponse? Answer(FetchRequest request) =>
        servers.FindLast(server => request.Url.StartsWith(server.Prefix, StringComparison.Ordinal)).Answer is { } answer
            ? answer(request)
            : FetchResponse.NoAnswer("Cannot resolve destination host");

    public void Dispose() => network?.Dispose();
}
