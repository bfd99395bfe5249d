using Microsoft.Extensions.Logging.Abstractions;
using Zelvo.Poker;
using Zelvo.Server.Backend;
using Zelvo.Server.Rooms;

namespace Zelvo.Testing;

/// <summary>A world's backend: the real one, on the virtual clock and a database in memory, at the game's default address.</summary>
public sealed class VirtualBackend : ITokenChecker, IDisposable
{
    private readonly World world;
    private readonly int seed;
    private TemporaryFolder? outbox;
    private BackendService? service;
    private int createdPlayers;

    internal VirtualBackend(World world, int seed)
    {
        (this.world, this.seed) = (world, seed);
        world.Web.Serve(Address, Answer);
    }

    public static string Address { get; } = new GameSettings().Server.AbsoluteUri;

    /// <summary>Read at the first request. All of a world's clients share one address, so logins are not limited.</summary>
    public BackendSettings Settings { get; set; } = new() { LoginsPerMinute = int.MaxValue };

    public BackendService Service => service ??= new BackendService(
        Settings, new(":memory:", (outbox = new()).Path), world.Clock, new SeededSecureRandom(~seed), NullLogger.Instance);

    /// <summary>Makes an account without a client, for whatever only needs to get into a room.</summary>
    public (string PlayerId, string Token) CreatePlayer() =>
        BackendRequests.CreatePlayer(Address, Settings, ++createdPlayers, Answer);

    /// <summary>Answers as the backend would, for a test that takes over an address and lets some requests through.</summary>
    public FetchResponse Answer(FetchRequest request)
    {
        var response = Service.Handle(
            new(request.Url[Address.Length..], request.Body, request.Headers.GetValueOrDefault("Authorization"), "world"));
        return new FetchResponse(response.Status, response.Body);
    }

    public string? UserIdOf(string token) => service?.UserIdOf(token);

    public void Dispose()
    {
        service?.Dispose();
        outbox?.Dispose();
    }
}
