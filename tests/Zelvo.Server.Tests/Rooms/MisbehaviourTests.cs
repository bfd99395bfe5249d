/*
 * Checks that a client which breaks the protocol, lies about itself or floods the service is
 * dropped with the right cause and harms nobody else. A well-behaved party of two, a and b, sits
 * in "room" from the constructor on, while raw clients feed requests or bare bytes straight into
 * the service, mostly from the separate room "den". AssertDropped then reads the offender's
 * goodbye and AssertUndisturbed proves that the party's room still works and is unchanged. Raw
 * sends take no world time, so a test runs the world where a time-out or a delivery to the party
 * matters.
 */
using Zelvo.Protocol.Rooms;
using Zelvo.Server.Rooms;

namespace Zelvo.Server.Tests.Rooms;

public sealed class MisbehaviourTests : IDisposable
{
    /// <summary>
    /// One such value fits within the bounds on a message and on a player's properties. Two under
    /// different keys break the property bound, and three in one call break the message bound.
    /// </summary>
    private static readonly string Bulk = new('x', 100_000);

    /// <summary>
    /// The order matters, because tests slice this list by position. Hello must stay first, since
    /// Samples[1..] stands for what needs a login, and Kick must stay at index 8, where the
    /// requests sent by outsiders begin.
    /// </summary>
    private static readonly Request[] Samples =
    [
        new Request.Hello(Purpose.Rooms, "2.0", "x", "token", 1),
        new Request.Ping(1),
        new Request.Suspend(1),
        new Request.JoinLobby(new Lobby("cash", LobbyKind.Filtered)),
        new Request.CreateRoom("den", Guest.Table with { ListedKeys = ["C0"] }, Lobby.Default, true, new("X", new() { ["v"] = 1L })),
        new Request.JoinRoom("den", RawClient.Nobody),
        new Request.JoinRandom(new Lobby("cash", LobbyKind.Filtered), 9, "(C0 = \"a\" OR C1 < 2)", [], RawClient.Nobody),
        new Request.LeaveRoom(),
        new Request.Kick(2),
        new Request.SetRoomProperties(new() { ["a"] = new PropertyTable { ["b"] = 1.5 } }, new() { ["a"] = null }),
        new Request.SetPlayerProperties(new() { ["a"] = "text" }),
        new Request.SetOpen(false),
        new Request.SetVisible(false),
        new Request.Call("Bet", CallTarget.All, [1, "x", true, 2L]),
        new Request.SetSubscription("news", true),
        new Request.Publish("news", "text"),
        new Request.SendPrivate("a", "text"),
        new Request.Watch("a"),
        new Request.SetStatus(2, null),
    ];

    private readonly World world = new();
    private readonly Guest[] party;

    public MisbehaviourTests() => party = Guest.Party(world, 2);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Nothing_is_allowed_before_authentication_and_nobody_may_linger_without_it()
    {
        // Every request gets a connection of its own, because the first one already ends it.
        Assert.All(Samples[1..], request => AssertDropped(DisconnectCause.NotAuthenticated, new RawClient(world).Send(request)));

        var idle = new RawClient(world);
        // Reading also opens the connection, which RawClient creates on first use. Without this
        // line the ten seconds would pass before the service had anyone to time out.
        Assert.Empty(idle.Read());
        world.RunFor(10);
        AssertDropped(DisconnectCause.ClientTimeout, idle);
    }

    [Fact]
    public void A_valid_token_does_not_let_a_client_pass_for_another_user()
    {
        var impostor = new RawClient(world).Send(new Request.Hello(Purpose.Rooms, "2.0", "a", world.Rooms.IssueToken("x"), 0));

        AssertDropped(DisconnectCause.AuthenticationFailed, impostor);
        // A second Hello on a logged-in connection counts as malformed even though its token is
        // valid for the name it gives.
        AssertDropped(DisconnectCause.MalformedMessage, new RawClient(world).LogIn("x").LogIn("a"));
        AssertUndisturbed();
    }

    [Fact]
    public void A_second_connection_of_a_user_replaces_the_first()
    {
        new Guest(world, "b").Enter("room");

        Assert.Equal(["lost ReplacedByNewConnection", "left", "disconnected"], party[1].Heard);
        // The newcomer gets number 3 instead of inheriting 2, so a player number isn't reused
        // while the room lives on.
        Assert.Equal([1, 3], party[0].Rooms.Players.Select(player => player.Number));
    }

    [Fact]
    public void Only_the_master_kicks_and_only_members_reach_a_room()
    {
        // As third to enter, x is player 3 and not the master, so its attempts to kick 1 and 2
        // must do nothing. The world then runs briefly so that the master's list holds x at index
        // 2 before the real kick.
        var member = new RawClient(world).LogIn("x").Enter("room").Send(new Request.Kick(1)).Send(new Request.Kick(2));
        world.RunFor(0.1);
        party[0].Rooms.Kick(party[0].Rooms.Players[2]);
        world.RunFor(0.1);
        Assert.All(party, guest => Assert.Equal(["x left"], guest.Heard));
        // AssertUndisturbed expects its own call as the sole entry, so what was heard so far has
        // to go.
        Array.ForEach(party, guest => guest.Heard.Clear());

        // Three ways to be outside "room": kicked out of it, already in another room when asking
        // to enter, and logged in for presence instead of rooms.
        RawClient[] outsiders =
        [
            member,
            new RawClient(world).LogIn("y").Enter("den").Enter("room"),
            new RawClient(world).LogIn("z", Purpose.Presence).Enter("room"),
        ];
        foreach (var outsider in outsiders)
        {
            Array.ForEach(Samples[8..], request => outsider.Send(request));
        }

        AssertUndisturbed();
    }

    [Fact]
    public void A_client_that_oversteps_a_bound_is_dropped_with_the_reason()
    {
        AssertDropped(DisconnectCause.MessageTooLarge, Repeat(1, _ => new Request.Call("Bet", CallTarget.Others, [Bulk, Bulk, Bulk])));
        AssertDropped(DisconnectCause.PropertiesTooLarge, Repeat(2, i => new Request.SetPlayerProperties(new() { [$"{i}"] = Bulk })));
        // The 600 entries are tiny, so here it is their number and not their size that goes too
        // far.
        AssertDropped(DisconnectCause.PropertiesTooLarge, Repeat(600, i => new Request.SetRoomProperties(new() { [$"{i}"] = i }, [])));
        AssertDropped(DisconnectCause.TooManyMessages, Repeat(2000, _ => new Request.Ping(0)));
        // Far fewer messages than the 2000 pings, but 20 million characters in total, end with the
        // same cause.
        AssertDropped(DisconnectCause.TooManyMessages, Repeat(200, _ => new Request.Call("Bet", CallTarget.Others, [Bulk])));
        // Ten writes to one key replace each other, so a million characters are sent but just
        // 100,000 are kept, and the bound applies to what is kept.
        Assert.Null(Repeat(10, _ => new Request.SetPlayerProperties(new() { ["replaced"] = Bulk })).Connection.Outbox.Cause);
        AssertUndisturbed();

        // Passes one client through all the requests and goes on sending after a drop, so the
        // goodbye must survive whatever follows it.
        RawClient Repeat(int times, Func<int, Request> request) =>
            Enumerable.Range(0, times).Aggregate(new RawClient(world).LogIn("x").Enter("den"), (client, i) => client.Send(request(i)));
    }

    [Fact]
    public void A_client_that_stops_reading_is_dropped_and_holds_nobody_up()
    {
        var deaf = new RawClient(world).LogIn("x").Enter("room");
        for (var i = 0; i < 60; i++)
        {
            // The pings keep the client from looking dead. The rounds last 60 * 0.4 = 24 seconds,
            // well past the silence limit, so without them the cause would be a time-out.
            deaf.Send(new Request.Ping(0));
            party[0].Room.SetProperties(new() { ["bulk"] = Bulk, ["count"] = i });
            world.RunFor(0.4);
            // Checked in each round, so the healthy guest must keep up while the unread notices
            // pile up, not merely catch up after the drop.
            Assert.Equal(i, party[1].Room.Properties["count"]);
        }

        AssertDropped(DisconnectCause.NotReading, deaf);
        Assert.Equal(["x left"], party[1].Heard);
    }

    [Theory]
    [InlineData(1, 196_500)]
    [InlineData(511, 0)]
    public void Whoever_fills_the_rooms_properties_pays_for_it_and_not_the_next_writer(int keys, int length)
    {
        party[0].Room.SetProperties(new() { ["seat"] = "a" });
        world.RunFor(0.1);
        var junk = new PropertyTable(Enumerable.Range(0, keys).ToDictionary(i => $"junk{i}", object? (_) => new string('x', length)));
        new RawClient(world).LogIn("x").Enter("room").Send(new Request.SetRoomProperties(junk, [])).Send(new Request.LeaveRoom());
        world.RunFor(0.1);
        Assert.Equal(keys + 1, party[1].Room.Properties.Count);

        party[1].Room.SetProperties(new() { ["bet"] = new string('x', 100) });
        world.RunFor(0.1);

        var late = new Guest(world, "late").Enter("room");
        // Both honest entries survive although the junk came between them and its writer has
        // already left, so room is made at the expense of the one who filled it.
        Assert.Equal(["bet", "seat"], late.Room.Properties.Keys.Except(junk.Keys).Order());
        // One junk entry gave way to "bet". With 511 junk keys that leaves 510 of them plus "seat"
        // and "bet", which is 512 again; with one junk key it leaves just the two honest entries.
        Assert.Equal(keys + 1, late.Room.Properties.Count);
        Assert.All(party, guest => Assert.Equal(late.Room.Properties, guest.Room.Properties));
    }

    [Theory]
    [InlineData(1000, 'x', DisconnectCause.TooManyMessages)]
    [InlineData(8000, 'x', DisconnectCause.TooManyMessages)]
    [InlineData(8000, 0xff, DisconnectCause.MalformedMessage)]
    public void A_flood_ends_its_sender_before_it_fills_the_queues_of_the_others(int length, int filler, DisconnectCause cause)
    {
        var frame = new Request.Call("Noise", CallTarget.Others, [new string('x', length)]).Encode();
        // Relies on the text being the last thing in the encoded frame. Filling with 'x' changes
        // nothing, while 0xff can't occur in UTF-8 and spoils the text without touching the
        // frame's structure.
        frame.AsSpan(^length).Fill((byte)filler);
        var receiver = new RawClient(world).LogIn("y").Enter("den");
        var flooder = new RawClient(world).LogIn("x").Enter("den");

        for (var i = 0; i < 2000; i++)
        {
            flooder.Send(frame);
        }

        AssertDropped(cause, flooder);
        // The receiver never reads during the flood, so whatever was passed on is still queued. It
        // must not be dropped for a backlog that somebody else caused.
        Assert.Null(receiver.Connection.Outbox.Cause);
    }

    [Fact]
    public void One_user_leaves_only_his_latest_few_empty_rooms_behind()
    {
        // Rooms that outlive the test's single second of 20 * 0.05 make sure that a missing room
        // was removed by the limit per user and not by its age.
        var lasting = Guest.Table with { EmptyLifetimeMs = 60_000 };
        for (var i = 0; i < 20; i++)
        {
            new RawClient(world).LogIn(i == 0 ? "y" : "x")
                .Send(new Request.CreateRoom($"den{i}", lasting, Lobby.Default, false, RawClient.Nobody))
                .Send(new Request.LeaveRoom());
            world.RunFor(0.05);
        }

        var visitor = new Guest(world, "visitor");
        // The 2 are the party's room and den0, which y left behind. The other 19 rooms belong to x
        // and shrink to the permitted number, with den15 already among those removed.
        Assert.Equal(2 + new RoomLimits().EmptyRoomsPerUser, world.Rooms.Service.RoomCount);
        Assert.Equal("join NoSuchRoom", visitor.Try(rooms => rooms.JoinRoom("den15")));
        Assert.Equal("den0", visitor.Try(rooms => rooms.JoinRoom("den0")));
    }

    [Fact]
    public void Every_truncated_or_padded_request_is_refused_and_every_whole_one_reads_back()
    {
        foreach (var frame in Samples.Select(request => request.Encode()))
        {
            Assert.Equal(frame, RequestCodec.Decode(frame).Encode());
            // Yields each proper prefix, starting with the empty frame, and then the whole frame
            // with one byte too many. A frame of 3 bytes gives lengths 0, 1, 2 and 4.
            foreach (var broken in Enumerable.Range(0, frame.Length).Select(length => frame[..length]).Append([.. frame, 0]))
            {
                AssertDropped(DisconnectCause.MalformedMessage, new RawClient(world).LogIn("x").Enter("den").Send(broken));
            }
        }

        AssertUndisturbed();
    }

    [Fact]
    public void Random_and_damaged_frames_disturb_no_other_room_and_leave_nothing_behind()
    {
        // The fixed seed makes a failing run repeatable.
        var random = new Random(6);
        var witness = new RawClient(world).LogIn("witness").Enter("den");
        var fuzzer = new RawClient(world).LogIn("x");
        for (var i = 0; i < 20_000; i++)
        {
            // Every tenth frame is 1 to 39 bytes of noise. The others are sample requests with up
            // to two bytes overwritten, so some go out whole and reach deeper code than noise
            // would.
            var frame = i % 10 == 0 ? new byte[random.Next(1, 40)] : Samples[random.Next(Samples.Length)].Encode();
            for (var damage = i % 10 == 0 ? frame.Length : random.Next(3); damage > 0; damage--)
            {
                frame[random.Next(frame.Length)] = (byte)random.Next(256);
            }

            // A dropped fuzzer comes back as the same user with either purpose, so the damage also
            // strikes connections that were opened for presence.
            fuzzer = fuzzer.Connection.Outbox.IsClosed ? new RawClient(world).LogIn("x", (Purpose)random.Next(2)).Enter("den") : fuzzer;
            fuzzer.Send(frame).Read();

            // Reading decodes, so whatever the service passes on must be well formed.
            witness.Read();
        }

        // Long enough for the silent raw clients to time out first and for the rooms they leave
        // empty to expire after that.
        world.RunFor(new RoomLimits().EmptyLifetimeMs / 1000 + 20);
        AssertUndisturbed();
        // What remains is the two party members and their room; the witness and the last fuzzer
        // must be gone as well.
        Assert.Equal((2, 1), (world.Rooms.Service.ConnectionCount, world.Rooms.Service.RoomCount));
    }

    [Fact]
    public void Endless_nesting_is_refused_before_it_can_exhaust_the_stack()
    {
        // Cuts off the final byte, which holds the empty table, so that the nested maps can take
        // its place.
        var start = new Request.SetPlayerProperties([]).Encode()[..^1];
        byte[] oneEntryMapWithEmptyKey = [0x81, 0xa0];
        // Each pair opens a map whose single value is the next pair, which nests 100,000 deep in
        // some 200,000 bytes. That is small enough not to be refused for its size, and the final 0
        // is the innermost value.
        byte[] frame = [.. start, .. Enumerable.Repeat(oneEntryMapWithEmptyKey, 100_000).SelectMany(bytes => bytes), 0];

        AssertDropped(DisconnectCause.MalformedMessage, new RawClient(world).LogIn("x").Send(frame));
    }

    /// <summary>
    /// The goodbye must be the one notice left to read, even if the client had logged in and
    /// entered a room before.
    /// </summary>
    private static void AssertDropped(DisconnectCause cause, RawClient client) =>
        Assert.Equal([new Notice.Goodbye(cause)], client.Read());

    /// <summary>
    /// Suits a test once, and only if the party has heard nothing so far, since the call made here
    /// must be the whole of Heard. The room must also have no properties and still be open, visible
    /// and two strong.
    /// </summary>
    private void AssertUndisturbed()
    {
        party[0].Rooms.Call("StillHere", CallTarget.All);
        world.RunFor(0.2);
        Assert.All(party, guest =>
        {
            Assert.Equal(["a: StillHere()"], guest.Heard);
            Assert.Empty(guest.Room.Properties);
            Assert.Equal((2, true, true), (guest.Room.PlayerCount, guest.Room.IsOpen, guest.Room.IsVisible));
        });
    }
}
