/*
 * Runs room clients against a server on the loopback address, to cover what the simulated network
 * leaves out: the sockets, their closing and the server's log. Enter creates an account, puts a
 * WebSocket network in place of the simulated one and brings a client into "room". Socket work
 * goes on in real time beside the test, so Await keeps stepping the world until a condition holds.
 * World time moves only where a test advances the clock by hand.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using Zelvo.Online.Rooms;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Tests.Rooms;

/// <summary>Real sockets to a real server. The world's clock stands still, so a slow machine can't cause a time-out.</summary>
public sealed class SocketTests : IDisposable
{
    private static readonly string Bulk = new('x', 100_000);

    /// <summary>
    /// With a step length of zero, a step still runs the clients' frames but takes no world time,
    /// so Await may step as often as it likes.
    /// </summary>
    private readonly World world = new() { StepLength = 0 };
    private readonly LoopbackServer server;
    private int accounts;

    public SocketTests() => server = new LoopbackServer(world);

    public void Dispose()
    {
        world.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Players_meet_share_state_and_outlast_their_master_until_the_server_stops()
    {
        var (first, second) = (Enter(), Enter());
        RemoteCall? call = null;
        DisconnectCause? lost = null;
        second.CallReceived += received => call = received;
        second.ConnectionLost += cause => lost = cause;

        first.Room!.SetProperties(new() { ["snapshot"] = Bulk });
        first.Call("Bet", CallTarget.Others, 500L);
        Await(() => call is not null);
        Assert.Equal((first.LocalPlayer.UserId, 500L), (call!.Sender.UserId, call.Arguments[0]));
        // Needs no wait of its own: the properties were sent before the call, and the call has
        // arrived.
        Assert.Equal(Bulk, second.Room!.Properties["snapshot"]);
        Assert.Equal(first.NetworkTime, second.NetworkTime, tolerance: 0.001);

        // The first client's device was added first, so it is at index 0, and its owner is the
        // master because it created the room.
        world.Clients[0].Quit();
        Await(() => second.IsMaster);

        server.Host.Dispose();
        Await(() => second.State == ClientState.Disconnected);
        Assert.Equal(DisconnectCause.ClientTimeout, lost);
    }

    [Theory]
    [InlineData(0, DisconnectCause.MalformedMessage)]
    [InlineData(20, DisconnectCause.MalformedMessage)]
    [InlineData(4 * RoomProtocol.LargestClientMessage, DisconnectCause.MessageTooLarge)]
    public async Task Rubbish_is_answered_with_the_reason_and_a_closed_socket(int length, DisconnectCause cause)
    {
        // The callback may run on another thread than the test, hence the concurrent queue.
        ConcurrentQueue<Notice> heard = [];
        using var socket = new RoomSocket(server.Host.Address, frame => heard.Enqueue(NoticeCodec.Decode(frame)));

        socket.Send(new byte[length]);

        await socket.Ended.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal([new Notice.Goodbye(cause)], heard);
    }

    [Fact]
    public void A_socket_that_is_never_read_is_dropped_while_the_room_goes_on()
    {
        var (writer, reader) = (Enter(), Enter());
        using var deaf = new ClientWebSocket { Options = { Proxy = null } };
        var (id, token) = CreateAccount();
        // Nothing awaits this task, so a failure in it shows as the wait for three players running
        // out. The socket sends its three frames and never receives.
        _ = Task.Run(async () =>
        {
            await deaf.ConnectAsync(new Uri($"ws://{server.Host.Address.Authority}/{RoomProtocol.Path}"), default);
            await deaf.SendFrameAsync(new Request.Hello(Purpose.Rooms, "2.0", id, token, 0).Encode());
            await deaf.SendFrameAsync(new Request.JoinRoom("room", RawClient.Nobody).Encode());
            // Announces a long absence, because the loop below takes 200 * 0.34 = 68 seconds of
            // world time and the silence alone would otherwise end the connection.
            await deaf.SendFrameAsync(new Request.Suspend(300).Encode());
        });
        Await(() => reader.Room!.PlayerCount == 3);

        // About 20 million characters go out, since the socket's own buffers take up a good deal
        // before the server notices that nobody reads.
        for (var count = 0; count < 200; count++)
        {
            writer.Room!.SetProperties(new() { ["bulk"] = Bulk, ["count"] = count });
            world.Clock.Advance(0.34);
            // Waiting for the reader in each round shows that the room isn't held up, and keeps
            // the writer from running ahead of it.
            Await(() => Equals(reader.Room!.Properties.GetValueOrDefault("count"), count));
        }

        // The player count alone would not tell why the client went, so the log must name both its
        // account and the cause.
        Await(() => reader.Room!.PlayerCount == 2 && server.LogLines.Any(line => line.Contains(id) && line.Contains("NotReading")));
    }

    /// <summary>
    /// The counter rises before use, so accounts are numbered from 1 and no two clients of a test
    /// share one.
    /// </summary>
    private (string Id, string Token) CreateAccount() =>
        BackendRequests.CreatePlayer(VirtualBackend.Address, new(), ++accounts, server.Answer);

    /// <summary>
    /// The order matters: the socket network must be in place and the Ready handler attached before
    /// Connect. Current is read right after adding the device, so that it yields that device's
    /// client.
    /// </summary>
    private RoomClient Enter()
    {
        world.AddBareClient().Application.Host.Provide<IRoomNetwork>(new WebSocketRoomNetwork(server.Host.Address));
        var (rooms, (id, token)) = (RoomClient.Current, CreateAccount());
        rooms.Credentials = new Credentials(id, token);
        rooms.Ready += () => rooms.JoinOrCreateRoom("room", Guest.Table);
        rooms.Connect("2.0");
        Await(() => rooms.InRoom);
        return rooms;
    }

    /// <summary>
    /// Steps the world on the test's own thread and then checks the condition, for at most 30
    /// seconds of real time, after which the assertion fails.
    /// </summary>
    private void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            world.Step();
            return condition();
        },
        TimeSpan.FromSeconds(30)));
}
