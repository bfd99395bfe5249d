/*
 * Takes two players from login to a shared table through a loopback server, then crashes the first
 * and lets him return. The constructor hooks into each step of the world, which lets the server's
 * threads work and ends a test that hangs.
 */
using Zelvo.Online.Rooms;
using Zelvo.Poker.Tests.Profile;

namespace Zelvo.Poker.Tests.Multiplayer;

/// <summary>Real HTTP and WebSockets. The world's clock stands still, so a slow machine can't make a search time out.</summary>
public sealed class MatchmakingOverSocketsTests : IDisposable
{
    private readonly World world = new() { StepLength = 0 };
    /// <summary>
    /// Measures real time, because a wait on the world's halted clock would otherwise have no end.
    /// </summary>
    private readonly CancellationTokenSource watchdog = new(TimeSpan.FromSeconds(60));
    private readonly LoopbackServer server;

    public MatchmakingOverSocketsTests()
    {
        server = new LoopbackServer(world);
        world.Stepping += () =>
        {
            watchdog.Token.ThrowIfCancellationRequested();
            Thread.Yield();
        };
    }

    public void Dispose()
    {
        // The clients go before the server that they are connected to.
        world.Dispose();
        server.Dispose();
        watchdog.Dispose();
    }

    [Fact]
    public void Players_log_in_meet_at_a_table_and_a_crashed_master_gets_his_seat_and_chips_back()
    {
        var (first, second) = (AddPlayer().TakeSeat("mid", 2500), AddPlayer().TakeSeat("mid", 3000));
        var (id, name) = (first.UserId(), first.RoomView().Name);
        Assert.Equal((name, 0, 2), (second.RoomView().Name, first.Seat(), second.Seat()));

        first.Crash();
        first.GetReadyToPlay();
        // Once the second player is master, the server has noticed the crash.
        world.RunUntil(() => second.Run(() => RoomClient.Current.IsMaster));
        Assert.Equal(Search.Seated, first.SearchCashTable("mid", 4000, name, returning: true).Outcome());
        // The asked buy-in of 4000 shows that the return has reached the second player, while the
        // seat keeps its old 2500 chips.
        world.RunUntil(() => second.RoomView().GetPlayer(id)?.BuyIn == 4000);

        Assert.Equal((0, 2500), (first.Seat(), first.RoomView().GetPlayerCashForSeat(0)));
    }

    private Client AddPlayer() => world.AddPlayer(client =>
    {
        SmallEconomy.Install(client);
        // With the clock halted, a simulated delay would not run out.
        client.Http.Delay = 0;
        client.Launching += application => application.Host.Provide<IRoomNetwork>(new WebSocketRoomNetwork(server.Host.Address));
    });
}
