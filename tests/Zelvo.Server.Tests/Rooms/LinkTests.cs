/*
 * Tests the link between a room client and the room service over a simulated network: clock
 * agreement, reconnecting, stalls, dead links, suspended devices and refused connections. The test
 * runner builds the class anew for each test, so no state passes from one world to the next. Time
 * advances as a test steps or runs its world, so the delays and time-outs are world time. What a
 * guest's client reports collects in Heard as text, and comparing the whole list makes a surplus
 * or misplaced event fail as surely as a missing one.
 */
using Zelvo.Online.Rooms;
using Zelvo.Protocol.Rooms;
using Zelvo.Server.Rooms;

namespace Zelvo.Server.Tests.Rooms;

public sealed class LinkTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_clock_agrees_between_clients_and_never_runs_backwards()
    {
        // Device i gets a delay of 0.02 * i and a clock that is i hours wrong, so client 4 has a
        // delay of 0.08 and an error of four hours. Agreement therefore can't come from reading
        // the device's own clock.
        Client[] devices = [.. Enumerable.Range(0, 5).Select(i => world.AddBareClient(device =>
            (device.Network.Delay, device.Network.Jitter, device.Clock.Error) = (0.02 * i, 0.1, TimeSpan.FromHours(i))))];
        RoomClient[] clients = [.. devices.Select((device, i) => device.ConnectToRooms($"user{i}"))];
        var latest = new double[clients.Length];
        devices[0].Network.StallsPerMinute = 10;
        for (var step = 0; step < 120 * 60; step++)
        {
            world.Step();
            for (var i = 0; i < clients.Length; i++)
            {
                Assert.True(clients[i].NetworkTime >= latest[i]);
                latest[i] = clients[i].NetworkTime;
                // Accuracy counts from step 120 on, which leaves time to connect and settle, while
                // the check against running backwards holds from the first step.
                Assert.True(step < 120 || Math.Abs(latest[i] - world.Rooms.Service.Clock) < 0.03);
            }
        }
    }

    [Fact]
    public void Each_run_of_the_service_has_a_clock_of_its_own_and_a_reconnecting_client_follows_it()
    {
        var guest = new Guest(world, "a");
        List<double> starts = [];
        for (var run = 0; run < 8; run++)
        {
            world.Rooms.Restart();
            starts.Add(world.Rooms.Service.Clock);
            // The restart doesn't tell the guest directly, so the world runs until its client has
            // given up the old link. Connecting sooner would meet a client that still holds it.
            world.RunUntil(() => guest.Rooms.State == ClientState.Disconnected);
            guest.Device.ConnectToRooms("a");
            Assert.Equal(world.Rooms.Service.Clock, guest.Rooms.NetworkTime, tolerance: 0.03);
        }

        // Starts that lie far apart give the 0.03 tolerance above its force: a client that kept
        // the previous run's time would miss the new clock by far.
        Assert.All(starts, start => Assert.InRange(start, 10_000, 1_000_000));
        Assert.Distinct(starts);
    }

    [Fact]
    public void A_stall_loses_nothing_but_both_ends_notice_a_dead_link_within_ten_seconds()
    {
        var party = Guest.Party(world, 2);
        party[0].Device.Network.Stall(6);
        party[0].Rooms.Call("Late", CallTarget.Others);
        // Two seconds remain after the six-second stall for the held-up call to arrive, and the
        // stall itself is shorter than the silence that ends a link.
        world.RunFor(8);

        party[0].Device.Network.Cut();
        world.RunFor(10);

        Assert.Equal(["lost ClientTimeout", "left", "disconnected"], party[0].Heard);
        Assert.Equal(["a: Late()", "master b", "a left"], party[1].Heard);
    }

    [Fact]
    public void A_client_that_quits_is_gone_at_once_and_one_that_crashes_after_the_silence()
    {
        var party = Guest.Party(world, 3);

        party[1].Device.Kill();
        party[2].Device.Quit();

        world.RunFor(5);
        // The quitter is gone by now but the killed client still counts as present, so its silence
        // runs out between five and ten seconds.
        Assert.Equal(["c left"], party[0].Heard);
        world.RunFor(5);
        Assert.Equal(["c left", "b left"], party[0].Heard);
    }

    [Fact]
    public void The_background_timeout_counts_only_while_the_frame_loop_is_suspended()
    {
        var party = Guest.Party(world, 3);
        var (patient, minimised, suspended) = (party[0], party[1], party[2]);
        minimised.Rooms.BackgroundTimeout = suspended.Rooms.BackgroundTimeout = 0.12;
        // This client is paused but goes on running frames, if rarely, while the other two run
        // none. It has the same short timeout as the suspended one, so only the frame loop tells
        // them apart.
        minimised.Device.Application.SetPaused(true);
        minimised.Device.FrameInterval = 2;
        patient.Device.Suspended = suspended.Device.Suspended = true;
        world.RunFor(3);
        Assert.Equal(["c left"], minimised.Heard);

        world.RunFor(30);
        patient.Device.Suspended = suspended.Device.Suspended = false;
        world.RunFor(15);

        Assert.Equal(["c left"], patient.Heard);
        Assert.Equal(["lost BackgroundTimeout", "left", "disconnected"], suspended.Heard);
    }

    [Fact]
    public void A_failed_attempt_says_why()
    {
        world.Rooms.Restart(new RoomLimits { Connections = 1 });
        var guest = new Guest(world, "a");
        guest.Rooms.Disconnect();
        var valid = guest.Rooms.Credentials!;

        Assert.Equal("failed AuthenticationFailed", Attempt(valid with { Token = "forged" }));
        // This login takes the single connection allowed, which the guest gave up by
        // disconnecting, so credentials that are valid now meet a full service.
        new RawClient(world).LogIn("b");
        Assert.Equal("failed UserLimitReached", Attempt(valid));
        guest.Device.Device.Reachability = Reachability.NotReachable;
        Assert.Equal("failed Unreachable", Attempt(valid));

        string Attempt(Credentials credentials)
        {
            guest.Rooms.Credentials = credentials;
            guest.Rooms.Connect("2.0");
            world.RunUntil(() => guest.Rooms.State == ClientState.Disconnected, within: 10);
            // The last entry reports the disconnection itself, so the reason is the one before it.
            return guest.Heard[^2];
        }
    }
}
