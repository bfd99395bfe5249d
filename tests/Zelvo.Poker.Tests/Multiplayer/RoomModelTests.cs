/*
 * Covers the shared room state as several clients see it, and the monitor that turns property
 * changes into events. The constructor seats host and guest at one table, in seats 0 and 2, and
 * makes the host current, so room is the host's view. Changes are queued by setters, sent by
 * ApplyChanges and seen by the guest once the world has run. Stalling the host's network creates
 * the races in which its update arrives after someone else has taken the seat.
 */
using Zelvo.Online.Rooms;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Tests.Profile;

namespace Zelvo.Poker.Tests.Multiplayer;

public sealed class RoomModelTests : IDisposable
{
    private readonly World world = new();
    private readonly Client host;
    private readonly Client guest;
    private readonly MultiplayerPokerRoom room;

    public RoomModelTests()
    {
        host = world.AddSmallPlayer().TakeSeat("mid");
        guest = world.AddSmallPlayer().TakeSeat("mid");
        // Lets the guest's arrival reach the host before a test looks at the room.
        world.RunFor(0.5);
        host.MakeCurrent();
        room = host.RoomView();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Setters_only_queue_and_a_plain_update_shows_here_at_once()
    {
        room.NextRoundIndex = 5;
        room.SetTournamentPlaceForSeat(2, 3);
        world.RunFor(0.5);
        // Even after half a second the host still reads the old 0, since a queued value is not
        // visible before ApplyChanges.
        Assert.Equal((0, true), (room.NextRoundIndex, room.HasAnyChanges));

        room.ApplyChanges();
        // The sender reads 5 immediately, while the guest still has 0 until the update has
        // travelled.
        Assert.Equal((5, false, 0), (room.NextRoundIndex, room.HasAnyChanges, guest.RoomView().NextRoundIndex));

        world.RunFor(0.5);
        Assert.Equal((5, 3), (guest.RoomView().NextRoundIndex, guest.RoomView().GetTournamentPlaceForSeat(2)));
    }

    [Fact]
    public void Property_of_the_wrong_type_is_logged_and_read_as_absent()
    {
        // Each value has a type its getter does not accept. The getters then answer 0, false or
        // null instead of throwing, with one warning per property, five in all.
        RoomClient.Current.Room!.SetProperties(
            new() { ["t_b"] = 7, ["m_h"] = 1L, ["to_m"] = "yes", ["seat_4"] = 4, ["pei_AI_1"] = "text" });

        Assert.Equal((0, 0, false), (room.TableBuyin, room.MasterHeartbeat, room.IsInTournamentMode));
        Assert.Equal((null, null), (room.GetPlayerIdForSeat(4), room.GetExtraInfo("AI_1")));
        Assert.Equal(5, host.Log.Warnings.Count(line => line.Contains("Ignoring")));
    }

    [Fact]
    public void Slow_clients_purge_does_not_unseat_the_next_holder()
    {
        guest.Quit();
        world.RunUntil(room.ArePlayersDirty);
        // Stalled before the purge is sent, so the host already sees seat 2 empty while the others
        // have yet to hear of it.
        host.Network.Stall(5);
        room.RefreshPlayers();
        room.ApplyChanges();
        Assert.Equal("", room.GetPlayerIdForSeat(2));

        var newcomer = world.AddSmallPlayer().TakeSeat("mid");
        // Longer than the stall, so the late purge has arrived; it must leave the newcomer in seat
        // 2.
        world.RunFor(6);

        Assert.Equal((2, 2), (newcomer.Seat(), room.GetPlayerSeat(newcomer.UserId())));
    }

    [Fact]
    public void Locked_room_keeps_absent_players_seated_and_strangers_off_used_seats()
    {
        var id = guest.UserId();
        room.PlayersLocked = true;
        room.SetPreviousIdForSeat(4, "eliminated");
        room.ApplyChanges();
        guest.Quit();
        world.RunUntil(room.ArePlayersDirty);

        room.RefreshPlayers();

        Assert.False(room.HasAnyChanges);
        // The absent guest gets back his seat 2 and the previous holder his seat 4. The stranger
        // is sent to 6, because 0, 2 and 4 are all in use or reserved.
        Assert.Equal([2, 4, 6], new[] { id, "eliminated", "stranger" }.Select(room.GetAvailableSeatIndexForPlayer));
    }

    [Fact]
    public void Computer_player_is_seated_with_its_record_and_the_buy_in_and_removed_again()
    {
        // AddAI needs no ApplyChanges. Unlike a plain update it does not show locally at once,
        // which is why the count is still 0 on the next line.
        room.AddAI(4, "AI_1", "shark", 77, "Ada", "3", 2, 40, 9);
        Assert.Equal(0, room.GetAICount());
        world.RunFor(0.5);

        var seen = guest.RoomView();
        // The call passes no cash; the 2000 at the seat comes from the room's buy-in.
        Assert.Equal((1, 3, 2000), (seen.GetAICount(), seen.GetPlayerCount(), seen.GetPlayerCashForSeat(4)));
        Assert.Equal(
            new() { personaId = "shark", seed = 77, name = "Ada", avatarId = "3", gemIndex = 2, level = 40, roundsUntilRefresh = 9 },
            seen.GetExtraInfo("AI_1"));

        // Extra info alone must not mark someone as a computer player: the removals below leave
        // host and guest seated.
        room.SetExtraInfo(guest.UserId(), new() { name = "a human in a tournament" });
        room.ApplyChanges();
        room.RemoveAI(guest.UserId());
        room.RemoveAllAI();
        room.ApplyChanges();
        Assert.Equal((0, 2, null), (room.GetAICount(), room.GetPlayerCount(), room.GetExtraInfo("AI_1")));
    }

    [Fact]
    public void Computer_player_that_loses_its_seat_to_a_human_takes_no_other_change_with_it()
    {
        host.Network.Stall(5);
        // Queued before AddAI and sent along with it. The claim to seat 4 fails because the human
        // got there first, yet this value must still arrive.
        room.NextRoundIndex = 8;
        room.AddAI(4, "AI_1", "shark", 77, "Ada", "3", 2, 40, 9);

        var human = world.AddSmallPlayer().TakeSeat("mid", 2500);
        // Outlasts the five-second stall, so the host's delayed claim has been decided.
        world.RunFor(6);

        Assert.Equal(
            (human.UserId(), 2500, null),
            (room.GetPlayerIdForSeat(4), room.GetPlayerCashForSeat(4), room.GetExtraInfo("AI_1")));
        Assert.Equal(8, human.RoomView().NextRoundIndex);
    }

    [Fact]
    public void Time_seed_follows_the_shared_clock_until_that_is_too_large()
    {
        Assert.InRange(MultiplayerPokerRoom.GetTimeSeed() - (RoomClient.Current.NetworkTime * 500), -64, 64);

        // Fifty days are 4,320,000 seconds, and times 500 that is 2,160,000,000, more than
        // int.MaxValue (2,147,483,647). The seed must then still be a positive int.
        world.Clock.Advance(TimeSpan.FromDays(50));
        world.Step();

        Assert.InRange(MultiplayerPokerRoom.GetTimeSeed(), 100, int.MaxValue - 1);
    }

    /// <summary>
    /// A seat or computer player key yields "players" and hides a cash change in the same update.
    /// Suppression silences "players" but lets a pure cash change through; the combined update then
    /// reports nothing. The keys in the last row raise no event even unsuppressed.
    /// </summary>
    [Theory]
    [InlineData("seat_4 seatcash_4", false, "players")]
    [InlineData("pei_AI_1 seatcash_4", false, "players")]
    [InlineData("seatcash_4 m_h", true, "cash")]
    [InlineData("seat_4 seatcash_4", true, "")]
    [InlineData("pseat_4 seatp_4 g_p", false, "")]
    public void Monitor_sorts_changes_of_properties(string keys, bool suppressed, string expected)
    {
        var events = Listen();
        // A static switch, so it is set explicitly for each row.
        MultiplayerRoomMonitor.suppressPropsChangedEvent = suppressed;
        var changes = new Protocol.Rooms.PropertyTable();
        Array.ForEach(keys.Split(), key => changes[key] = "");

        RoomClient.Current.Room!.SetProperties(changes);

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void Monitor_reports_departures_and_a_dead_link_even_while_suppressed()
    {
        // The guest has to be current, as he is the one who stays behind and later loses his link.
        guest.MakeCurrent();
        var events = Listen();
        MultiplayerRoomMonitor.suppressPropsChangedEvent = true;

        host.Quit();
        world.RunUntil(() => RoomClient.Current.IsMaster);
        guest.Network.Cut();
        world.RunUntil(() => !RoomClient.Current.InRoom);

        // The failed connection is announced before the room counts as left; a handler of the
        // second event can rely on that order.
        Assert.Equal(["players", "players", "timeout", "left"], events);
    }

    /// <summary>
    /// Records the monitor's static events by name in the order they fire, so a test can compare
    /// the whole sequence.
    /// </summary>
    private static List<string> Listen()
    {
        var events = new List<string>();
        MultiplayerRoomMonitor.PlayersChangedEvent += () => events.Add("players");
        MultiplayerRoomMonitor.PlayersCashChangedEvent += () => events.Add("cash");
        MultiplayerRoomMonitor.RoomLeftEvent += () => events.Add("left");
        MultiplayerRoomMonitor.PhotonConnectionFailureEvent += () => events.Add("timeout");
        return events;
    }
}
