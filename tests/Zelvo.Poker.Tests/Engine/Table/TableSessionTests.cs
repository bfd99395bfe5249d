/*
 * Plays hands at simulated tables and checks what the clients hold afterwards: seats, stacks,
 * notices, computer players and tournament blinds. The multiplayer tests seat humans through Deal,
 * act inside one client with Do, let World run so that the change can cross the network, and then
 * compare the clients. Where a master is needed, Humans[0] takes that part, and it makes the
 * changes to computer players. Single-client tests use OpenOfflineTable or TableDriver instead.
 * Time passes only as far as a test runs World, so the waits are part of what is checked.
 */
using Zelvo.Online.Rooms;
using Zelvo.Poker.AI;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Tests.Engine;

public sealed class TableSessionTests : TableFixture
{
    /// <summary>
    /// The client opens a table without having taken a seat in a room, so its Game must be gone
    /// again after half a second, with a single notice as the trace.
    /// </summary>
    [Fact]
    public void Without_a_room_the_table_leads_back_to_the_menu()
    {
        var human = new Human(World.AddPlayer());

        human.OpenTable();
        World.RunFor(0.5);

        Assert.Null(human.Game);
        Assert.Equal([TableNotice.ConnectionFailure], human.Notices);
    }

    /// <summary>
    /// Sixty days are 5,184,000,000 milliseconds, more than int.MaxValue (2,147,483,647), so a seed
    /// cut from such a clock could overflow. The seeds must still lie from 100 to int.MaxValue - 1.
    /// </summary>
    [Fact]
    public void A_table_started_directly_plays_offline_even_when_the_clock_is_too_large_for_a_seed()
    {
        var game = OpenOfflineTable(clockAdvance: TimeSpan.FromDays(60));

        // The local player holds seat 0 and the computers fill the even seats 2 to 8, which leaves
        // the odd seats null.
        Assert.Equal(
            ["Local_Player", null, "AI_1", null, "AI_2", null, "AI_3", null, "AI_4"],
            game.playersInSeats.Select(player => player?.id));
        Assert.All(game.aiPlayers, ai => Assert.InRange(ai.RNGSeed, 100, int.MaxValue - 1));
        // Nobody bets for the local player here, so the first round must come to its end without
        // his input.
        World.RunUntil(() => game.previousRounds.Count == 1, within: 120);
    }

    [Fact]
    public void No_two_computer_players_at_a_table_share_a_name_or_a_face()
    {
        var client = World.AddClient();
        var data = client.Run(() => GameData.Instance);
        // With four entries per gender at most, six opponents cannot come from one gender alone,
        // and a picker that forgets what it has used would soon repeat itself.
        data.aiAppearances = [.. data.aiAppearances.GroupBy(entry => entry.gender).SelectMany(names => names.Take(4))];

        var players = TableDriver.AtCashTable(client).WithOpponents(6).Game.players;

        Assert.Distinct(players.Select(player => player.nickName));
        Assert.Distinct(players.Select(player => player.avatarId));
    }

    [Fact]
    public void A_move_can_be_taken_back()
    {
        var game = OpenOfflineTable(TimeSpan.Zero);
        // The bet below is made in the local player's name, so the table must first be waiting for
        // him.
        World.RunUntil(() => game.WaitingForBettingPlayerId == "Local_Player");
        // Takes the number of bets and not the list, because a reference to the list would show
        // the later changes too and prove nothing.
        var (chips, stack, bets) = (PlayerData.Soft, game.LocalPlayer!.cash, game.CurrentRound.bets.Count);

        game.AddBet("Local_Player", BetOption.Raise, 100);
        game.DebugReverseMove();

        Assert.Equal((chips, stack, bets), (PlayerData.Soft, game.LocalPlayer.cash, game.CurrentRound.bets.Count));
        Assert.Equal("Local_Player", game.WaitingForBettingPlayerId);
    }

    /// <summary>
    /// Seen from Humans[1], the result fits seats 0, 2 and 4 turned back by his own seat: Humans[2]
    /// appears at 4 - 2 = 2 and Humans[0] at 0 - 2 + 9 = 7.
    /// </summary>
    [Fact]
    public void The_local_player_has_the_first_seat_on_screen_and_the_others_follow_round_the_table()
    {
        Deal(BuyIn, BuyIn, BuyIn);

        Assert.Equal(
            [Humans[1].Id, null, Humans[2].Id, null, null, null, null, Humans[0].Id, null],
            Humans[1].Game!.playersInUISeats.Select(player => player?.id));
    }

    [Fact]
    public void Players_who_never_reach_the_table_are_removed_and_waited_for_in_one_report()
    {
        var master = new Human(World.AddPlayer().TakeSeat(TableId));
        // These two hold seats but never open the table, which is what the master has to notice.
        Client[] absent = [World.AddPlayer().TakeSeat(TableId), World.AddPlayer().TakeSeat(TableId)];
        master.Client.Run(() => Log.Enabled = true);

        master.OpenTable();
        // The two checks bracket the time limit: after 5 the absent players are still in the room,
        // and after 8 they are out.
        World.RunFor(5);
        Assert.All(absent, player => Assert.True(player.RoomView().IsValid));
        World.RunFor(3);

        Assert.All(absent, player => Assert.False(player.RoomView().IsValid));
        Assert.Equal([TableNotice.WaitingForOpponent], master.Notices);
        var reports = master.Client.Log.Lines.Where(line => line.Contains("Waiting for: ")).ToList();
        // Assert.All passes on an empty list, so without this line a missing report would go
        // unnoticed.
        Assert.NotEmpty(reports);
        Assert.All(reports, report => Assert.All(absent, player => Assert.Contains($"Waiting for: {player.UserId()} => ", report)));
    }

    /// <summary>
    /// With neither option the stack stays at 0, and either one alone restores the full buy-in.
    /// With both on and funds of 800 the stack is 800, so the options do not add up and the funds
    /// set the limit.
    /// </summary>
    [Theory]
    [InlineData(false, false, 100_000, 0)]
    [InlineData(true, false, 100_000, BuyIn)]
    [InlineData(false, true, 100_000, BuyIn)]
    [InlineData(true, true, 800, 800)]
    public void An_empty_stack_is_refilled_as_the_player_chose_and_as_far_as_he_can_afford(
        bool rebuy, bool topOff, long funds, long stack)
    {
        Deal(BuyIn, BuyIn);
        Next.Bet(BetOption.AllIn);
        Next.Bet(BetOption.Call);
        RunUntilAll(game => !game.IsHandOpen);
        // Single demands that exactly one player lost everything; a split pot would stop the test
        // here.
        var loser = Humans.Single(human => human.Game!.LocalPlayer!.cash == 0);
        loser.Client.Run(() =>
        {
            (PlayerData.AutoRebuyEnabled, PlayerData.AutoTopOffEnabled) = (rebuy, topOff);
            // ChangeSoft takes a difference, so passing funds minus the present balance leaves the
            // balance at exactly funds.
            PlayerData.ChangeSoft(funds - PlayerData.Soft);
        });

        World.RunFor(1.5);

        Assert.All(Humans, human => Assert.Equal(stack, human.Game!.GetPlayer(loser.Id)!.cash));
        // The balance still equals funds after the refill, so moving chips to the table does not
        // count as spending them.
        Assert.Equal(funds, loser.Chips);
    }

    /// <summary>
    /// The stack starts at 300 and rises to the smaller of buy-in and funds: funds of 500 give 500.
    /// Funds of 200 or 0 lie below what is already on the table, and the stack then stays at 300.
    /// </summary>
    [Theory]
    [InlineData(100_000, BuyIn)]
    [InlineData(500, 500)]
    [InlineData(200, 300)]
    [InlineData(0, 300)]
    public void A_short_stack_is_topped_off_as_far_as_the_balance_reaches_and_never_cut(long funds, long stack)
    {
        Deal(BuyIn, BuyIn);
        CallDown();
        var player = Humans[1];
        player.Do(game =>
        {
            var local = game.LocalPlayer!;
            // Sets the stack to 300 by passing the difference, and leaves the profile alone so
            // that the next line alone decides the balance.
            game.ChangePlayerCash(local, 300 - local.cash, "test", affectLocalPlayerData: false, allowBonus: false);
            PlayerData.ChangeSoft(funds - PlayerData.Soft);
            game.TopOffPlayer(local);
        });
        World.RunFor(0.3);

        Assert.All(Humans, human => Assert.Equal(stack, human.Game!.GetPlayer(player.Id)!.cash));
        Assert.Equal(funds, player.Chips);
    }

    /// <summary>
    /// The stack is emptied after hand 1. He is still at the table when hands 2 and 3 begin, and
    /// hand 4, the third without him, makes him leave.
    /// </summary>
    [Fact]
    public void A_player_without_chips_is_told_so_and_gives_up_his_seat_at_the_third_hand_without_him()
    {
        Deal(BuyIn, BuyIn, BuyIn);
        var broke = Humans[2];
        CallDown();
        broke.Do(game => game.ChangePlayerCash(
            game.LocalPlayer!, -game.LocalPlayer!.cash, "test", affectLocalPlayerData: false, allowBonus: false));
        PlayOn(hand: 2);

        Assert.Contains(TableNotice.NoMoney, broke.Notices);
        // His Game becomes null once he leaves, so he comes out of the list that the fixture's
        // helpers work through.
        Humans.Remove(broke);
        PlayOn(hand: 3);
        Assert.False(broke.Game!.IsLeaving);
        PlayOn(hand: 4);
        World.RunUntil(() => broke.Game is null, within: 1);

        // Plays the current hand out and waits until the clients have reached the given round, so
        // a caller can check the state right at its start.
        void PlayOn(int hand)
        {
            CallDown();
            RunUntilAll(game => game.CurrentRound.roundIndex == hand);
        }
    }

    [Fact]
    public void A_broke_computer_player_buys_in_again_while_it_may_and_then_loses_its_seat()
    {
        Deal(BuyIn, BuyIn);
        var master = Humans[0];
        master.Do(game => game.FillRoomWithAIPlayers(game.GameRoom, 1, "r"));
        CallDown();
        var computer = master.Game!.players.Single(player => player.isAi);
        // Allows one more buy-in and sets it on the master's copy alone, so the outcome on the
        // other client shows that the master decides.
        computer.howMuchAICanRebuy = 1;

        GoBroke();
        Assert.All(Humans, human => Assert.Equal(master.Game.GameRoom.TableBuyin, human.Game!.GetPlayer(computer.id)!.cash));
        GoBroke();
        Assert.All(Humans, human => Assert.Empty(human.Game!.aiPlayers));

        // Empties the stack and runs the top-off step in the same call, then leaves time for the
        // result to reach the other human. The first call must end in a new buy-in, the second in
        // a lost seat.
        void GoBroke()
        {
            master.Do(game =>
            {
                game.ChangePlayerCash(computer, -computer.cash, "test", affectLocalPlayerData: false, allowBonus: false);
                game.HandleTopOffs();
            });
            World.RunFor(0.3);
        }
    }

    /// <summary>
    /// Each row starts with three computers. Delta 1 under a cap of 9 adds AI_4, while a table
    /// already at its cap of 3 gains none. Above a cap of 2, delta 2 takes two away and not just
    /// the one in excess, and delta 0 changes nothing. With computers disabled none is added, yet
    /// delta -1 still removes AI_1 from the lowest seat.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 9, "AI_4 AI_1 AI_2 AI_3")]
    [InlineData(true, 2, 3, "AI_1 AI_2 AI_3")]
    [InlineData(true, 2, 2, "AI_3")]
    [InlineData(true, 0, 2, "AI_1 AI_2 AI_3")]
    [InlineData(false, 2, 9, "AI_1 AI_2 AI_3")]
    [InlineData(false, -1, 9, "AI_2 AI_3")]
    public void The_spawn_step_adds_below_the_tables_cap_and_removes_the_lowest_seats_above_it(
        bool enabled, int delta, int cap, string computers)
    {
        Deal(BuyIn, BuyIn);
        var master = Humans[0];
        // Adds one computer at a time with a pause, so each seat claim has settled before the next
        // seat is chosen.
        for (var fill = 0; fill < 3; fill++)
        {
            master.Do(game => game.FillRoomWithAIPlayers(game.GameRoom, 1, "r"));
            World.RunFor(0.3);
        }

        master.Do(game =>
        {
            AIGlobalState.AIEnabled = enabled;
            // The case must match the table exactly: 2 humans and 3 computers make 5 players.
            // Equal minimum and maximum times fix the step at 1, inside the 1.5 that the test
            // runs. The rows vary the second entry of maxAiTable, which is the one that takes
            // effect at this table.
            GameData.Instance.aiSpawnTable.cases =
            [
                new()
                {
                    livePlayerCount = 2, allPlayerCount = 5, mode = Table.Mode.Holdem, aiCountDelta = delta,
                    minTimeUntilResolution = 1, maxTimeUntilResolution = 1, maxAiTable = [9, cap],
                },
            ];
            game.ScheduleAIChanges();
        });
        World.RunFor(1.5);

        // In seat order: the first three sit on the even seats after the humans', a fourth on the first odd one.
        var room = master.Game!.GameRoom;
        var seated = Enumerable.Range(0, 9).Select(room.GetPlayerIdForSeat).Where(room.IsPlayerAi);
        Assert.Equal(computers, string.Join(' ', seated));
    }

    /// <summary>
    /// A removal that falls due while the next hand is on its way must not take out a computer the
    /// hand counts on. Otherwise the clients would deal to different players.
    /// </summary>
    [Fact]
    public void The_spawn_step_leaves_computer_players_the_hand_that_the_master_has_just_announced()
    {
        Deal(BuyIn, BuyIn);
        var master = Humans[0];
        for (var fill = 0; fill < 2; fill++)
        {
            master.Do(game => game.FillRoomWithAIPlayers(game.GameRoom, 1, "r"));
            World.RunFor(0.3);
        }

        master.Do(game =>
        {
            GameData.Instance.aiSpawnTable.cases =
            [
                new()
                {
                    // A delay of 600 keeps the timer from firing by itself, so the test can choose
                    // the moment with ForceComplete.
                    livePlayerCount = 2, allPlayerCount = 4, mode = Table.Mode.Holdem, aiCountDelta = -1,
                    minTimeUntilResolution = 600, maxTimeUntilResolution = 600, maxAiTable = [9, 9],
                },
            ];
            game.ScheduleAIChanges();
        });
        CallDown();
        (master.Client.Network.Delay, var log) = (0.3, master.Client.Log);
        // Clears the log so that the wait below cannot be met by a line from the first hand.
        log.Clear();

        World.RunUntil(() => log.Lines.Any(line => line.Contains("Trying to set next round params", StringComparison.Ordinal)));
        // The master has announced the hand, but its network delay of 0.3 keeps the news in
        // flight; this is the gap the test aims at.
        master.Do(game => game.AiSpawnTimer.ForceComplete());
        RunUntilAll(game => game.CurrentRound.roundIndex == 2 && game.WaitingForBettingPlayerId is not null);

        // Both humans and both computers must be in hand 2 on each client, with one common deck
        // seed and no sync failure.
        Assert.All(Humans, human => Assert.Equal(4, human.Round.participatingPlayers.Count));
        Assert.Single(Humans.Select(human => human.Round.deck.RNGSeed).Distinct());
        Assert.All(Humans, human => Assert.Equal(0, human.Game!.SyncFailureCount));
    }

    /// <summary>
    /// 9,007,199,254,740,993 is 2^53 + 1 and 16,777,217 is 2^24 + 1, the first whole numbers that
    /// double and float cannot hold, so a detour through either type would lose a chip. As a float
    /// 1.05 is slightly below 1.05, and simply cutting the product would give 1049 in place of
    /// 1050.
    /// </summary>
    [Theory]
    [InlineData(1f, 9_007_199_254_740_993, 9_007_199_254_740_993)]
    [InlineData(1f, 16_777_217, 16_777_217)]
    [InlineData(1.1f, 1000, 1100)]
    [InlineData(1.05f, 1000, 1050)]
    public void A_win_reaches_the_profile_exactly_with_its_bonus(float factor, long win, long credited)
    {
        World.AddPlayer();
        PlayerData.VipStats.chipWinning = factor;
        var (player, chips) = (new GamePlayer { isLocalPlayer = true }, PlayerData.Soft);

        player.ChangeCash(win, "winnings", affectLocalPlayerData: true, allowBonus: true);

        // The stack gets the plain win, while cashWithBonuses and the profile get the amount with
        // the bonus.
        Assert.Equal((win, credited, chips + credited), (player.cash, player.cashWithBonuses, PlayerData.Soft));
    }

    [Fact]
    public void A_new_persona_reaches_every_client_before_the_hand_that_uses_it()
    {
        Deal(BuyIn, BuyIn);
        // Slows one client down, so a persona sent too late would show up as a difference between
        // the two lists.
        Humans[1].Client.Network.Delay = 0.4;
        Humans[0].Do(_ =>
        {
            AIGlobalState.AIEnabled = true;
            (GameData.Instance.globalVars.minTurnsForAiRedraw, GameData.Instance.globalVars.maxTurnsForAiRedraw) = (0, 0);
        });
        var personas = Humans.ConvertAll(_ => new List<string>());
        foreach (var (human, seen) in Humans.Zip(personas))
        {
            // Takes the personas at the very moment each client starts the hand; reading them
            // later would hide a late arrival.
            human.Game!.NewRoundStartedEvent += () =>
                seen.AddRange(human.Game.CreateSnapshot(withMetadata: false).ais.Select(ai => ai.personaId));
        }

        for (var hand = 2; hand <= 4; hand++)
        {
            CallDown();
            RunUntilAll(game => game.CurrentRound.roundIndex == hand);
        }

        // Proves that a persona did change; without it two lists of one unchanged persona would
        // pass as equal.
        Assert.True(personas[0].Distinct().Count() > 1);
        Assert.Equal(personas[0], personas[1]);
    }

    [Fact]
    public void A_tournaments_blind_rises_one_level_at_a_time_on_its_schedule()
    {
        var human = new Human(World.AddPlayer());
        AIGlobalState.AIEnabled = true;
        var daily = GameData.Instance.definedTournamentsDaily[0];
        daily.time = 40;
        human.Client.Search(
            (found, failed) => TournamentDailyController.StartTournamentDaily(daily.tournamentId, found, failed)).Outcome();
        human.OpenTable();
        World.RunUntil(() => human.Game is { IsHandOpen: true });
        var (game, room, levels) = (human.Game!, human.Game!.GameRoom, new List<(long Blind, double Minutes)>());
        var firstBlind = game.CurrentBlindValue;

        for (var level = 1; level <= GameRules.variableBlindsMaxLevel; level++)
        {
            // Network time is in seconds, hence the division by 60. On the top level no further
            // rise lies ahead, and Math.Max turns the negative rest into 0.
            var minutes = (room.TournamentBlindIncreaseTime - RoomClient.Current.NetworkTime) / 60;
            levels.Add((room.TournamentBlind / room.TableBlind, Math.Max(Math.Round(minutes, 1), 0)));
            // Puts the due time one second into the past, so the handler has one rise to make
            // without the test waiting for minutes.
            room.TournamentBlindIncreaseTime = RoomClient.Current.NetworkTime - 1;
            room.ApplyChanges();
            game.HandleTournamentBlindIncreases();
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 8, 10, 15, 20, 30, 40, 50, 60, 80], levels.Select(level => level.Blind));
        Assert.Equal([10, 5, 5, 5, 5, 2.5, 2.5, 1, 1, .5, .5, .5, .5, .5, 0], levels.Select(level => level.Minutes));
        // The hand in play keeps the blind it began with, although the room's blind has risen to
        // 80 times the table's.
        Assert.Equal((firstBlind, true, false), (game.CurrentBlindValue, room.PlayersLocked, room.IsVisible));
    }

    [Fact]
    public void A_decided_tournament_whose_result_was_already_reported_sets_its_end_once_more_and_deals_no_more()
    {
        var table = TableDriver.AtTournament(World.AddClient()).Scripted();
        var game = table.Game;
        table.Client.Run(() => (Log.Enabled, PlayerData.RoomId) = (true, ""));
        // Must be attached before the loop, so that the computers are cut down at the start of the
        // following hands and the tournament ends soon.
        game.NewRoundStartedEvent += LeaveComputersShort;
        while (game.gamePhase != GamePhase.EndGame)
        {
            table.FinishHand();
            World.RunUntil(() => game.gamePhase == GamePhase.EndGame || game.WaitingForBettingPlayerId is not null, within: 30);
        }

        var hands = game.CurrentRound.roundIndex;
        World.RunFor(10);

        // Looks at the last three phase changes: EndGame has to appear twice in a row, with no new
        // round between or after them.
        var phases = table.Client.Log.Lines.Where(line => line.Contains("Setting game phase: ")).TakeLast(3);
        Assert.Equal(["EndRound", "EndGame", "EndGame"], phases.Select(line => line.Split(": ")[^1]));
        Assert.Equal((GamePhase.EndGame, hands), (game.GameRoom.ActiveGamePhase, game.CurrentRound.roundIndex));
        Assert.False(game.IsLeaving);

        void LeaveComputersShort()
        {
            // Skips computers that have no chips left, since giving them 10 would bring them back
            // into the tournament.
            foreach (var player in game.players.Where(player => player is { isAi: true, cash: > 0 }))
            {
                player.cash = table.Round.GetPlayer(player.id)!.startingCash = 10;
            }
        }
    }

    /// <summary>
    /// Builds a table without matchmaking and returns it once initialized. The clock is moved
    /// before LoadTable, so the table and its computer players are created at the later time.
    /// </summary>
    private Game OpenOfflineTable(TimeSpan clockAdvance)
    {
        World.AddPlayer();
        RoomClient.Current.OfflineMode = BareTableShell.Current.AllowDebugRoomCreation = true;
        World.Step();
        World.Clock.Advance(clockAdvance);
        BareTableShell.Current.LoadTable();
        World.RunUntil(() => BareTableShell.Current.Game is { Initialized: true }, within: 1);
        return BareTableShell.Current.Game!;
    }
}
