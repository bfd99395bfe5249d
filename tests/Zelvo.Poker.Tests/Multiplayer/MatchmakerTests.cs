/*
 * Plays matchmaking with many clients in one simulated world, from the first search to a seat with
 * chips that the others see too. Most tests seat players, disturb a network or leave a room, then
 * search again and compare the outcome with the room as seen by the players who stayed. Time
 * passes only while the world runs, so each RunFor gives messages time to arrive and stalls can be
 * placed exactly. RoomClient, PlayerData and Matchmaker are reached through statics that act on
 * the current client, hence the calls to Run and the care over who was added last.
 */
using Zelvo.Online.Rooms;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Tests.Profile;
using Zelvo.Server.Rooms;

namespace Zelvo.Poker.Tests.Multiplayer;

public sealed class MatchmakerTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so no rooms or players carry over.
    /// </summary>
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(0.4, false)]
    [InlineData(0.4, true)]
    public void Nine_who_search_at_once_are_all_seated_and_no_seat_is_held_twice(double jitter, bool roomExists)
    {
        if (roomExists)
        {
            // With this tenth player the table can't hold everyone, so at least one searcher must
            // end up in another room.
            world.AddSmallPlayer().TakeSeat("mid");
        }

        var players = Enumerable.Range(0, 9).Select(_ => world.AddSmallPlayer()).ToList();
        players.ForEach(player => player.Network.Jitter = jitter);

        // ToList starts all nine searches before the first outcome is awaited. The buy-ins from
        // 3000 to 3008 mark whose chips lie at a seat.
        var searches = players.Select((player, i) => player.SearchCashTable("mid", 3000 + i)).ToList();

        Assert.All(searches, search => Assert.Equal(Search.Seated, search.Outcome()));
        world.RunFor(2);
        // Each player must find his own amount at his seat; a seat claimed twice would show the
        // chips of the other.
        Assert.Equal(Enumerable.Range(3000, 9), players.Select(player => (int)player.RoomView().GetPlayerCashForSeat(player.Seat())));
        // Includes the player seated beforehand, if there is one.
        Assert.Distinct(world.Clients.Select(player => (player.RoomView().Name, player.Seat())));
    }

    [Fact]
    public void Players_fill_one_table_even_seats_first_and_the_tenth_opens_another()
    {
        // Each player sits down before the next is added, which makes the order of seats
        // predictable.
        var players = Enumerable.Range(0, 10).Select(_ => world.AddSmallPlayer().TakeSeat("mid")).ToList();

        Assert.Equal([0, 2, 4, 6, 8, 1, 3, 5, 7, 0], players.Select(player => player.Seat()));
        Assert.Equal([9, 1], players.CountBy(player => player.RoomView().Name).Select(room => room.Value));
        Assert.Matches(@"^normalmm__nmm_mid_\d+\.\d+_0$", players[0].RoomView().Name);
    }

    [Fact]
    public void Players_meet_at_a_small_table_and_only_at_the_table_they_asked_for()
    {
        var rooms =
            new[] { "mid", "duel", "duel", "duel" }.Select(table => world.AddSmallPlayer().TakeSeat(table).RoomView().Name).ToList();

        // Each room is shown as the index of its first appearance: the second duel player joins
        // room 1, and the third finds it full and opens room 3.
        Assert.Equal([0, 1, 1, 3], rooms.Select(room => rooms.IndexOf(room)));
    }

    [Fact]
    public void Tournament_players_meet_by_round_and_see_who_the_others_are()
    {
        var first = EnterLadder(world.AddSmallPlayer(), round: 2);
        var elsewhere = EnterLadder(world.AddSmallPlayer(), round: 1);
        // Added right before the profile is written, because PlayerData then belongs to this
        // client.
        var second = world.AddSmallPlayer();
        (PlayerData.Nick, PlayerData.AvatarId, PlayerData.ExpLv, GameData.Instance.definedTrophies[1].Amount) = ("Ada", "7", 12, 1);
        EnterLadder(second, round: 2, hard: true);
        world.RunFor(1);

        var room = first.RoomView();
        // Read through the first player's view, so these values have travelled through the room
        // and are not the second player's local ones.
        var ada = room.GetPlayer(second.UserId())!;
        Assert.NotEqual(room.Name, elsewhere.RoomView().Name);
        Assert.Equal(
            (true, "to_t__n", "ladder", 2),
            (room.IsInTournamentMode, room.TournamentType, room.TournamentId, room.TournamentRound));
        Assert.Equal((7, 50, 1, 5), (room.TournamentTime, room.TournamentBlind, room.TournamentBlindLevel, room.MaxPlayers));
        Assert.Equal(("cup", 1500, 50, -1), (room.TableId, room.TableBuyin, room.TableBlind, room.ExpectedBetIndex));
        Assert.Equal(("Ada", "7", 12, 99), (ada.Player.Name, ada.Avatar, ada.Level, ada.GemIndex));
        Assert.Equal((1500, true), (ada.BuyIn, ada.PaidHardForTournament));
    }

    [Theory]
    [InlineData(4321, 4321)]
    [InlineData(0, 3000)]
    public void Cut_client_gets_its_own_seat_and_chips_back_or_buys_in_again(long chipsLeft, long chipsOnReturn)
    {
        // Seated one after another, they take seats 0, 2 and 4, hence seat 4 for the one who is
        // cut off.
        var (leaver, host, cut) = (Seated(), Seated(), Seated());
        var name = host.RoomView().Name;
        Write(cut, room => room.SetPlayerCashForSeat(4, chipsLeft));
        leaver.Quit();
        cut.Network.Cut();
        // Waits until both sides know of the loss: the cut client has no room and the host is
        // alone.
        world.RunUntil(() => !cut.RoomView().IsValid && host.RoomView().players.Count == 1);
        // Applies the host's view with no change of its own, so the return meets a room written
        // since the cut.
        Write(host, _ => { });

        Assert.Equal(Search.Seated, cut.SearchCashTable("mid", 3000, name, returning: true).Outcome());

        world.RunFor(1);
        // Chips left at the seat win over the 3000 asked for; with 0 left the player buys in anew.
        Assert.Equal((4, chipsOnReturn), (host.RoomView().GetPlayerSeat(cut.UserId()), host.RoomView().GetPlayerCashForSeat(4)));
    }

    /// <summary>
    /// Only an interrupted player with chips at the seat gets them back, here 9000. The others buy
    /// in, and with 2500 owned the 3000 asked for shrinks to 2500.
    /// </summary>
    [Theory]
    [InlineData(9000, false, 2500)]
    [InlineData(0, true, 2500)]
    [InlineData(9000, true, 9000)]
    public void Return_to_a_cash_seat_brings_no_chips_that_the_player_has_lost_since(long left, bool interrupted, long onReturn)
    {
        var (host, away) = (Seated(), Seated());
        Write(away, room => room.SetPlayerCashForSeat(2, left));
        away.Run(RoomClient.Current.LeaveRoom);
        // ChangeSoft takes a difference, so this sets the balance to exactly 2500.
        away.Run(() => PlayerData.ChangeSoft(2500 - PlayerData.Soft));
        world.RunFor(1);

        Assert.Equal(Search.Seated, away.SearchCashTable("mid", 3000, host.RoomView().Name, interrupted).Outcome());

        Assert.Equal((2, onReturn), (away.Seat(), away.RoomView().GetPlayerCashForSeat(2)));
    }

    [Fact]
    public void Returning_player_whose_claim_is_overtaken_by_the_purge_of_his_seat_still_gets_it()
    {
        var (host, away) = (Seated(), Seated());
        away.Run(RoomClient.Current.LeaveRoom);
        world.RunFor(1);
        // This view is taken after the player left and before he claims his seat again. The stall
        // holds it back, so that it reaches the room after the claim.
        var purging = host.RoomView();
        host.Network.Stall(1);
        host.Run(purging.ApplyChanges);

        var search = away.SearchCashTable("mid", room: purging.Name, returning: true);
        world.RunUntil(() => away.RoomView().IsValid);
        // Stalled once he is in the room, he learns late that his claim was overwritten.
        away.Network.Stall(2);

        Assert.Equal(Search.Seated, search.Outcome());
        world.RunFor(3);
        // Both views must agree, or the player would believe in a seat that the others see as
        // empty.
        Assert.Equal((2, 2), (away.Seat(), host.RoomView().GetPlayerSeat(away.UserId())));
    }

    [Fact]
    public void Returning_player_whose_seat_was_taken_is_refused_and_leaves_no_trace()
    {
        var (host, away) = (Seated(), Seated());
        away.Run(RoomClient.Current.LeaveRoom);
        world.RunFor(1);
        // The newcomer gets seat 2 because it is the first free even one, just vacated.
        Assert.Equal(2, Seated().Seat());

        var outcome = away.SearchCashTable("mid", room: host.RoomView().Name, returning: true).Outcome();

        Assert.Equal("RoomFull: Player's seat was taken", outcome);
        Assert.False(away.RoomView().IsValid);
        // Properties left on the local player would outlast the refused search.
        Assert.False(away.Run(() => MultiplayerPokerActor.GetLocal().HasAnyCustomProperties));
    }

    [Theory]
    [InlineData(true, "RoomFull: Player's seat was taken")]
    [InlineData(false, "RoomFull: No available seat")]
    public void Returning_player_whose_place_at_the_table_a_computer_player_took_finds_his_empty_seat_no_longer_his(
        bool returning, string outcome)
    {
        var host = world.AddSmallPlayer().TakeSeat("duel");
        var away = world.AddSmallPlayer().TakeSeat("duel");
        away.Run(RoomClient.Current.LeaveRoom);
        world.RunFor(1);
        // The computer player sits at seat 4, so the old seat 2 stays empty while the table for
        // two is full. An empty seat alone must not let him in.
        Write(host, room =>
        {
            room.RefreshPlayers();
            room.AddAI(4, "AI_1", GameData.DefaultPersonaId, 77, "Ada", "3", 2, 40, 9);
        });

        Assert.Equal(outcome, away.SearchCashTable("duel", room: host.RoomView().Name, returning: returning).Outcome());
        // The refused player has written nothing: two players are counted and seat 2 has no owner.
        Assert.Equal((2, ""), (host.RoomView().GetPlayerCount(), host.RoomView().GetPlayerIdForSeat(2)));
    }

    [Fact]
    public void Running_tournament_waits_for_its_only_human_and_gives_him_no_new_chips()
    {
        var player = EnterLadder(world.AddSmallPlayer(), round: 0);
        var name = player.RoomView().Name;
        // Locked players and an empty stack stand for a tournament under way in which he has lost
        // his chips.
        Write(player, room =>
        {
            room.PlayersLocked = true;
            room.SetPlayerCashForSeat(0, 0);
        });
        player.Restart();
        // No human is in the room during these 20 seconds; it has to survive them for the search
        // by name to work.
        world.RunFor(20);

        EnterLadder(player.GetReadyToPlay(), round: 0, room: new() { roomId = name, isReconnection = true });

        world.RunFor(1);
        // A fresh buy-in would show 1500 here.
        Assert.Equal((0, 0), (player.Seat(), player.RoomView().GetPlayerCashForSeat(0)));
    }

    [Fact]
    public void Loser_of_a_race_for_a_seat_in_a_known_room_is_told_and_leaves()
    {
        var name = Seated().RoomView().Name;
        Client[] rivals = [world.AddSmallPlayer(), world.AddSmallPlayer()];

        // The first ToList starts both searches before either is awaited. Without it the lazy
        // query would finish one before starting the other, and there would be no race.
        var outcomes = rivals.Select(rival => rival.SearchCashTable("mid", room: name)).ToList().Select(search => search.Outcome());

        Assert.Equal([Search.Seated, "InvalidRoom: Tried to connect at the same time as someone else"], outcomes);
        Assert.False(rivals[1].RoomView().IsValid);
    }

    [Fact]
    public void Private_table_is_created_by_its_first_guest()
    {
        // The query runs only when compared below, one guest after the other: the first finds no
        // room "ours" and creates it, the second joins at seat 2.
        var seats = Enumerable.Range(0, 2).Select(_ =>
        {
            var guest = world.AddSmallPlayer();
            var table = TableStats.GetTableStatsFromString("mid/1")!;
            guest.Search(
                (found, failed) => Matchmaker.Instance.FindPrivateGame(found, failed, table, new() { roomId = "ours" })).Outcome();
            return (guest.RoomView().Name, guest.Seat());
        });

        Assert.Equal([("ours", 0), ("ours", 2)], seats);
    }

    [Fact]
    public void Impossible_searches_fail_with_their_reason_and_leave_the_matchmaker_free()
    {
        // One player makes the first four searches, so a failure that left the matchmaker occupied
        // would turn the next answer into Busy.
        var player = world.AddSmallPlayer();

        Assert.Equal("InvalidParams: No table found", player.SearchCashTable("none").Outcome());
        Assert.Equal("InvalidParams: No round: 3 for tournament: ladder", SearchLadder(player, round: 3).Outcome());
        Assert.Equal("InvalidRoom: No valid room by name: gone", player.SearchCashTable("mid", room: "gone").Outcome());
        player.Device.Reachability = Reachability.NotReachable;
        Assert.Equal("ConnectionFailure: No internet", player.SearchCashTable("mid").Outcome());
        Assert.Equal("ConnectionFailure: No photon auth data", world.AddProfile().SearchCashTable("mid").Outcome());
    }

    [Fact]
    public void Second_search_is_refused_at_once_and_the_first_goes_on()
    {
        var player = world.AddSmallPlayer();
        var playNow = player.Search(Matchmaker.Instance.FindNormalGame);

        var second = player.SearchCashTable("low");

        // Checked before the world runs again, so the refusal must come within the call itself.
        Assert.True(second.IsOver);
        Assert.Equal(Search.Seated, playNow.Outcome());
        Assert.Equal(["Busy: Matchmaker is busy"], second.Reports);
        Assert.Equal(("high", 4000), (player.RoomView().TableId, player.RoomView().GetPlayerCashForSeat(0)));
    }

    [Fact]
    public void Full_server_is_asked_for_a_room_only_twice()
    {
        world.Rooms.Restart(new RoomLimits { Rooms = 0 });

        Assert.Equal("CantCreateRoom: Couldnt create room", world.AddSmallPlayer().SearchCashTable("mid").Outcome());
        // Splitting at the phrase gives one piece more than it occurs, hence the subtraction.
        Assert.Equal(2, Matchmaker.Instance.GetHistoryString().Split("Trying to create room").Length - 1);
    }

    [Fact]
    public void Random_join_that_comes_through_late_succeeds_only_once_the_seat_is_held()
    {
        Seated();
        var slow = world.AddSmallPlayer();
        var search = slow.SearchCashTable("mid");
        StallJoin(slow, 7.5);
        slow.Network.Delay = 0.4;

        // The tuple is evaluated from left to right, so the seat is read only after the search has
        // ended. Seat 2 shows that he joined the waiting player.
        Assert.Equal((Search.Seated, 2), (search.Outcome(), slow.Seat()));
    }

    [Theory]
    [InlineData(false, "Unknown: Timed out waiting for room result")]
    [InlineData(true, "StoppedByUser: Stopped by user")]
    public void Join_that_comes_through_after_its_search_has_ended_is_left_again(bool stop, string outcome)
    {
        var host = Seated();
        var slow = world.AddSmallPlayer();
        var search = slow.SearchCashTable("mid", room: host.RoomView().Name);
        // The stall outlasts the search, so the server admits him to a room that he no longer
        // wants.
        StallJoin(slow, 7.5);
        if (stop)
        {
            Matchmaker.Instance.StopFinding();
        }

        // Proves that the late join does come through; the second after it leaves time to get out
        // again.
        world.RunUntil(() => RoomClient.Current.InRoom, within: 9);
        world.RunFor(1);

        // Exactly one report: the late join may not add a success to the failure already given.
        Assert.Equal([outcome], search.Reports);
        Assert.Equal(
            (ClientState.Ready, 1, 1),
            (RoomClient.Current.State, host.RoomView().players.Count, host.RoomView().GetPlayerCount()));
    }

    [Fact]
    public void New_search_does_not_sit_down_in_the_room_that_a_stopped_one_asked_for()
    {
        var host = Seated();
        var fickle = world.AddSmallPlayer();
        fickle.SearchCashTable("mid");
        // The answer for the first table is still under way when the search for the other begins,
        // and must not be taken for its result.
        StallJoin(fickle, 2);
        Matchmaker.Instance.StopFinding();

        fickle.TakeSeat("low");

        Assert.Equal(("low", 200), (fickle.RoomView().TableId, fickle.RoomView().GetPlayerCashForSeat(0)));
        // No previous owner at seat 2 means that the abandoned join never claimed a seat there.
        Assert.Equal("", host.RoomView().GetPreviousIdForSeat(2));
    }

    private static Search SearchLadder(Client player, int round, bool hard = false, RoomStats? room = null) => player.Search((found, failed) =>
        Matchmaker.Instance.FindTournamentNormalGame(
            found, failed, new() { tournamentId = "ladder", roundIndex = round, hard = hard }, room));

    private static Client EnterLadder(Client player, int round, bool hard = false, RoomStats? room = null)
    {
        Assert.Equal(Search.Seated, SearchLadder(player, round, hard, room).Outcome());
        return player;
    }

    /// <summary>
    /// Successive calls fill one table at seats 0, 2 and 4, and the tests count on that order.
    /// </summary>
    private Client Seated() => world.AddSmallPlayer().TakeSeat("mid");

    /// <summary>
    /// The change is made on a view of the room and reaches the others only through ApplyChanges,
    /// run as that client; the half second lets it arrive.
    /// </summary>
    private void Write(Client client, Action<MultiplayerPokerRoom> change)
    {
        var room = client.RoomView();
        change(room);
        client.Run(room.ApplyChanges);
        world.RunFor(0.5);
    }

    private void StallJoin(Client client, double seconds)
    {
        // Waits for the Joining state, so that the stall hits the join itself and not the steps
        // before it.
        world.RunUntil(() => client.Run(() => RoomClient.Current.State == ClientState.Joining), within: 5);
        client.Network.Stall(seconds);
    }
}
