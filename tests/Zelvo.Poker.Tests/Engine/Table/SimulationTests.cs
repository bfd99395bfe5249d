using System.Collections.Concurrent;
using Zelvo.Poker.Engine;

namespace Zelvo.Poker.Tests.Engine;

public sealed class SimulationTests
{
    private static readonly HandRecord Hand = new(
        "ann", Replayed: false, "room", Hand: 1, Seed: 5, Dealer: 0, BigBlind: 100,
        [new("ann", 0, [1, 2], Start: 1000, Tips: 0, End: 950), new("bob", 2, [3, 4], Start: 1000, Tips: 500, End: 550)],
        Board: [],
        [new("ann", RoundPhase.Start, BetOption.ForcedBet, 50), new("bob", RoundPhase.Start, BetOption.ForcedBet, 100)]);

    [Fact]
    public void Without_faults_nobody_loses_step()
    {
        var result = Simulation.Run(new(Seed: 1, Hands: 30));

        Assert.Equal((null, 30, 0), (result.Breach, result.Hands, result.Resyncs));
    }

    [Fact]
    public void A_seed_repeats_byte_for_byte_with_its_faults()
    {
        var (first, second) = (new StringWriter(), new StringWriter());

        Simulation.Run(new(Seed: 1, Hands: 15) { Faults = true, Record = first });
        Simulation.Run(new(Seed: 1, Hands: 15) { Faults = true, Record = second });

        Assert.Contains("\"replayed\":true", first.ToString());
        Assert.Equal(first.ToString(), second.ToString());
    }

    [Fact]
    public void A_cash_table_keeps_its_promises_through_faults()
    {
        var result = Simulation.Run(new(Seed: 2, Hands: 100) { Humans = 4, Faults = true, TipsAtAnyTime = true });

        Assert.Null(result.Breach);
        Assert.True(result is { Resyncs: > 0, Replays: > 0 });
    }

    /// <summary>Seeds that once broke a promise within seconds of play, by what they broke.</summary>
    private static readonly Dictionary<string, SimulationOptions> Breakers = new()
    {
        // The master's link dies as it pays the pot, the others' soon after, and the master is the first to come back.
        ["a computer player's win is kept when every human is cut off as it is paid"] =
            new(Seed: 7001, Hands: 829) { Humans = 3, Faults = true },

        // All three links die within a hand. The first back, unseen by the last master, becomes the master; the second back
        // has the last master's log of the hand and plays it out.
        ["a master who comes back alone to a hand in play finishes it as the others do before dealing the next"] =
            new(Seed: 7201, Hands: 953) { Humans = 3, Faults = true },

        // The master's spawn timer unseats a computer player just after he has named it for the second hand.
        ["a computer player sent away while the master announces a hand is still dealt in everywhere"] =
            new(Seed: 1097053338, Hands: 3) { Humans = 9, Faults = true },

        // A returning player is still on a held seat when one client deals the hand, so its order differs from the room's.
        // Its blind is the same, and the loaded log charges it again.
        ["a player who dealt a hand otherwise than the room is charged his blind once when he loads it"] =
            new(Seed: 1097661323, Hands: 7) { Humans = 9, Faults = true },

        // He comes back between two hands to a fresh table that has dealt none of its own, tips, and is charged once.
        ["a tip sent by a returning player before his first hand back is counted to the pause it falls in"] =
            new(Seed: 1098378284, Hands: 179) { Humans = 3, Faults = true },

        // He goes all-in just before his link dies, and is back after his time. Meanwhile a new master has taken the bet from
        // his snapshot, while the others' logs lack it.
        ["a player back after his turn ran out plays the bet that he had sent as the master logged it"] =
            new(Seed: 1101110343, Hands: 34) { Humans = 3, Faults = true },

        // He wins a hand, deals the next and posts his blind there, and his link dies before the other human has it. That one
        // takes the table over at the end of the hand before, and shows it to him when he is back on his seat.
        ["a master cut off just after dealing a hand that nobody else saw is not paid again for the hand before it"] =
            new(Seed: 1106279281, Hands: 1554) { Humans = 2, Style = PlayStyle.Raiser, Faults = true },

        // He opens a table, deals its first hand and bets in it, and his link dies. The other human sits down meanwhile, finds
        // nobody to learn the hand from and deals a first hand of his own; the seat keeps its chips from before the dead one.
        ["a master cut off in the first hand of his new table gets its bets back when the table deals that hand anew"] =
            new(Seed: 1108184324, Hands: 1639) { Humans = 2, Style = PlayStyle.Raiser, Faults = true },

        // The master's game dies in a hand that the other human then plays to its end alone, paying out his own seat, before his
        // game dies too. Back at the table, he finds only the master's log of the hand, which stops short of its end.
        ["a player who was paid a pot just before his game died is not paid it again when the room's log stops short of it"] =
            new(Seed: 1113411734, Hands: 1158) { Humans = 3, Tournament = true, Faults = true, Crashes = true },

        // As above, but the master comes back at once and goes on from his own log of the hand, before the other human's game
        // has published anything: the room's count of that seat is all he has, and it already holds the pot.
        ["a master who goes on from his own log of a hand that another finished pays that one's pot once"] =
            new(Seed: 1114520595, Hands: 667) { Humans = 3, Tournament = true, Faults = true, Crashes = true },

        // A player's game dies in a hand while his link holds on, and the new master writes his seat after paying him. The old
        // master comes back and finds the dead game's log, which stops short of the end, alongside that count.
        ["a player whose seat the master wrote after paying him is not paid again from his own unfinished log"] =
            new(Seed: 1114520610, Hands: 831) { Humans = 3, Tournament = true, Faults = true, Crashes = true },

        // His game dies in a hand, and on his return he gets into the room but loses the claim of his seat. The table plays
        // that hand on, and whoever wins it wins his bets, though the popup is the one of a table that has closed.
        ["a player who gets into his table but not onto his seat gets no bets back from the hand that it plays on"] =
            new(Seed: 1109397815, Hands: 687) { Humans = 5, Faults = true, Crashes = true, TipsAtAnyTime = true },

        // A master cut off misses a call and folds its player by his clock, and leaves; the new master has the call from the
        // caller's snapshot. The old master comes back to the room's snapshot from before the call, after its time.
        ["a client back at a turn that ran out while it was away goes with the bet that the master logged there"] =
            new(Seed: 1108187834, Hands: 156) { Humans = 3, Faults = true, Crashes = true },

        // The master deals a hand, raises in it and is cut off before anybody else sees it. He comes back to the hand before,
        // over, and the table deals its own in place of his, without him: his raise never left the seat.
        ["a player whose deal died with his link gets its bets back when the table deals that hand anew without him"] =
            new(Seed: 1114542416, Hands: 256) { Humans = 3, Faults = true, Crashes = true },

        // The master's game dies on his own turn on the river. The other human folds him as the turn runs out, sees the hand
        // end and is cut off before the service drops the dead link, which takes the room with it.
        ["a master whose game died gets no bets back from a hand that the other won before the room went"] =
            new(Seed: 1123551560, Hands: 365) { Humans = 2, Style = PlayStyle.Raiser, Faults = true, Crashes = true },

        // The master raises the tournament's blind as he announces a hand, and another player's link dies in it. Back at the
        // table, he loads the hand from the others' log while the room already shows the next level.
        ["a player back in a hand after the blind has risen plays it at the blind it was dealt with"] =
            new(Seed: 1117862113, Hands: 1128) { Humans = 9, Style = PlayStyle.Caller, Tournament = true, Faults = true },

        // The master's link dies just before the other human raises, and it folds him by its clock. His own link dies next, and
        // what he published goes with it: back first, the master finds only the room's count of his seat, which has the raise.
        ["a player whose bet only a dead master missed, and who is folded before he is back, keeps the chips of that bet"] =
            new(Seed: 1121164598, Hands: 414) { Humans = 2, Style = PlayStyle.Raiser, Faults = true },

        // A player goes all-in and his game dies at once: the room has the chips of that bet, his last snapshot lacks it. Another
        // player, back in the hand, loads the master's log of it, which has the bet, alongside his snapshot and that count.
        ["a player whose game died between writing the chips of his all-in and its snapshot is replayed with the stack he had"] =
            new(Seed: 1123557322, Hands: 369) { Humans = 3, Faults = true, Crashes = true },

        // Back in a hand that he left, he raises as his link dies, and the new master folds him by his clock and wins it, to
        // lose his own link as it ends. Nobody else saw that end; he comes back to his seat at the next hand, where the room's
        // count still holds the raise.
        ["a player whose raise never reached the table finds it on his seat though only a cut off master saw the hand end"] =
            new(Seed: 1125883741, Hands: 307) { Humans = 2, Style = PlayStyle.Raiser, Faults = true },

        // The master's game dies in a hand that another human plays to its end alone, paying out his own seat; he tips and is
        // dropped. A player who sat down again after the deal takes the table over with only the dead master's log of the
        // hand, which stops short of its end, and a count of the winner's seat that already holds the pot.
        ["a winner who finished a hand alone and left is paid once by a player who never saw it dealt"] =
            new(Seed: 7108, Hands: 850) { Humans = 3, Faults = true, Crashes = true, TipsAtAnyTime = true },

        // A player tips twice while the table waits for the hand's last call. The caller's client ends the hand as he calls and
        // takes both tips in the pause after it; the others have them before the call, in the hand.
        ["tips sent as the hand ends may fall in the pause on the client that ended it and in the hand on the others"] =
            new(Seed: 1125882069, Hands: 120) { Humans = 5, Faults = true, TipsAtAnyTime = true },

        // He wins a hand by the silent master's fold and is cut off as it ends. Back as the master, he loads the dead master's
        // log from before that fold and plays the hand on, until his game dies and the room goes with the hand still open.
        ["a player who saw a hand end and then played it on from an earlier log gets its bets back when the room goes"] =
            new(Seed: 1123551552, Hands: 346) { Humans = 2, Style = PlayStyle.Raiser, Faults = true, Crashes = true },

        // The tournament's master is out of chips, and his link dies while the last of three others goes all-in. He folds that
        // one by his clock, and by his own count two players are left; in the room's hand one is.
        ["a tournament master whose link died as the hand that put him out ended takes his place from the room's hand"] =
            new(Seed: 1128863903, Hands: 2134) { Humans = 5, Style = PlayStyle.Raiser, Tournament = true, Faults = true },

        // Alone with computer players, he posts his blind and his game dies with his link down, so the room goes with it. Back,
        // he asks for the table, and his game settles the hand as the return fails; it dies again before he sees the popup.
        ["a player whose game dies as his return to a table that went fails keeps the bets that it gave back"] =
            new(Seed: 1128866937, Hands: 1838) { Humans = 1, Faults = true, Crashes = true },

        // The master raises, and the other human's link dies before that raise reaches him; the master's game dies two turns
        // later. Back in the hand, he finds the other as the master, whose log stops before the raise: only the room's snapshot
        // has it and the turns after it that the room went past, and a replay without them would fold him at his own turn.
        ["a player back in a hand takes the bets that the room went past from its snapshot when the master's log stops short"] =
            new(Seed: 1137547168, Hands: 860) { Humans = 2, Style = PlayStyle.Raiser, Faults = true, Crashes = true },

        // The master tips in a hand, raises, and his game dies before the last fold to him. The new master pays him the pot,
        // as large as the tip, into his seat: back, he finds there what his deal less his bets, without the tip, leaves him.
        ["a master whose game died after a tip as large as the pot he then won is paid once on his return"] =
            new(Seed: 1137550631, Hands: 349) { Humans = 3, Faults = true, Crashes = true },

        // The master deals a hand and posts his blind while the others are still in the one before; he leaves, and their game
        // deals on from the stacks before his hand. He sits down on his seat again to find that blind back in it.
        ["a player back on his seat after a hand that reached nobody else has its bets back"] =
            new(Seed: 1137550623, Hands: 539) { Humans = 3, Faults = true, Crashes = true },

        // In a tournament's first hand he tips, then sends the bet that puts him all-in, and his link dies with it. Back, he
        // loads the master's log, which stops at that turn, and sends the bet again: from his deal less his bets, without the
        // tip, it comes out as a raise, where the others had him all-in.
        ["a tournament player who tipped in a hand and sends his bet again on his return keeps the tip out of his stack"] =
            new(Seed: 1140236070, Hands: 684) { Humans = 5, Style = PlayStyle.Raiser, Tournament = true, Faults = true },

        // He goes all-in and his link dies before the last fold reaches him. The master pays him, deals the next hand with his
        // blind and crashes; the only other who saw the end left with no chips, and is back as a newcomer when he returns.
        ["a winner who never heard the end of his hand finds its pay-out on his seat after the master dealt on and crashed"] =
            new(Seed: 1139551159, Hands: 60) { Humans = 3, Faults = true, Crashes = true },

        // The master folds on the river, which ends the hand in his game, and his game dies before the fold leaves it. The
        // others wait on at that turn until their own games die too, and the room goes with the hand still open.
        ["a player whose table went with a hand that only a master whose fold died with his game saw end gets its bets back"] =
            new(Seed: 1139551156, Hands: 1552) { Humans = 3, Faults = true, Crashes = true },

        // The master deals, posts his blind, opens the first turn and leaves; the other humans' games have both died around the
        // end of the hand before. One of them is back first and alone, with no hand of the table in his game: he takes the
        // room's hand for void and deals the next, naming nobody as its last hand's players. Back on his seat, the master finds
        // there the stack that his blind left him.
        ["a master back on his seat after a void hand that he dealt has its bets back"] =
            new(Seed: 1140257429, Hands: 655) { Humans = 3, Faults = true, Crashes = true },

        // He raises and his link dies; the others fold to him, and while his dead link keeps him in the room, the seat is his
        // own game's to write, so its count stays at his raise. The master deals on and leaves. Another player, who saw that
        // end and came back since, takes the table over with the departed master's log of the next hand.
        ["a winner whose link died before the end finds his pay-out in his seat from a player who saw that end"] =
            new(Seed: 1127936688, Hands: 1390) { Humans = 3, Faults = true, Crashes = true },

        // The last two players' hand ends with only the master's game at the table, and it dies a moment later, his record of
        // that end still on its way. Back, he loads the hand over from the room, wins the tournament, is paid, and his game
        // dies again before he sees the result.
        ["a winner whose game died with the only record of the last hand, and again before his result, has his prize"] =
            new(Seed: 1154317073, Hands: 792) { Humans = 3, Tournament = true, Faults = true, Crashes = true },
    };

    public static TheoryData<string> BreakerNames => [.. Breakers.Keys];

    [Theory]
    [MemberData(nameof(BreakerNames))]
    public void A_seed_that_once_broke_a_promise_keeps_it(string what) => Assert.Null(Simulation.Run(Breakers[what]).Breach);

    [Fact]
    public void Whole_tournaments_keep_their_promises_through_faults()
    {
        var result = Simulation.Run(new(Seed: 3, Hands: 80) { Humans = 5, Tournament = true, Faults = true });

        Assert.Null(result.Breach);
        Assert.True(result is { Tournaments: > 0, Resyncs: > 0 });
    }

    [Fact]
    public void A_seed_plays_the_same_alone_and_among_others_in_a_campaign()
    {
        var options = new SimulationOptions(Seed: 0, Hands: 30) { Faults = true };
        var records = new ConcurrentDictionary<int, StringWriter>();
        var campaign = Campaign.Run(
            [21, 22, 23], jobs: 3, seed => Simulation.Run(options with { Seed = seed, Record = records[seed] = new StringWriter() }));
        var record = new StringWriter();
        var alone = Simulation.Run(options with { Seed = 22, Record = record });
        var among = campaign.Single(result => result.Seed == 22);

        Assert.Equal([21, 22, 23], campaign.Select(result => result.Seed).Order());
        Assert.Equal(Figures(alone), Figures(among));
        Assert.Equal(record.ToString(), records[22].ToString());
        Assert.True(alone.ResyncTally is { ForcedCount: > 0 });
        Assert.Equal(alone.Resyncs, alone.ResyncTally.ForcedCount + alone.ResyncTally.ArisenCount);

        static object Figures(SimulationResult result) => (
            result.Hands, result.Breach, result.Resyncs, result.Replays, result.Seconds, result.ComputerWinBigBlindsPer100,
            result.ResyncTally.ForcedCount, string.Join(",", result.ResyncTally.ArisenByKind));
    }

    [Fact]
    public void A_campaign_plays_every_seed_once_and_takes_a_run_that_throws_for_a_breach()
    {
        var results = Campaign.Run(
            Enumerable.Range(1, 9),
            jobs: 4,
            seed => seed == 5 ? throw new InvalidOperationException("No table") : new(30, null, 0, 0, 0, 60, 0) { Seed = seed });

        Assert.Equal(Enumerable.Range(1, 9), results.Select(result => result.Seed).Order());
        Assert.Equal(["Seed 5: InvalidOperationException: No table"], results.Select(result => result.Breach).OfType<string>());
    }

    [Theory]
    [InlineData("1000..1199", 1000, 1199)]
    [InlineData("7..7", 7, 7)]
    [InlineData("-3..2", -3, 2)]
    [InlineData("2147483640..2147483647", 2147483640, 2147483647)]
    [InlineData("clock:30", 123456789, 123456818)]
    [InlineData("clock:1", 123456789, 123456789)]
    public void Seeds_are_a_range_or_so_many_from_the_clock(string text, int first, int last)
    {
        var range = SeedRange.Parse(text, () => 123456789);

        Assert.Equal(new SeedRange(first, last), range);
        Assert.Equal(Enumerable.Range(first, last - first + 1), range.Seeds);
    }

    [Theory]
    [InlineData("5..4")]
    [InlineData("1..")]
    [InlineData("1...3")]
    [InlineData("1000")]
    [InlineData("a..b")]
    [InlineData("clock:0")]
    [InlineData("clock:")]
    [InlineData("clock:2147483648")]
    public void A_range_that_names_no_seed_is_refused(string text)
    {
        Assert.Throws<FormatException>(() => SeedRange.Parse(text, () => 1));
    }

    [Fact]
    public void Seeds_from_the_clock_change_with_each_millisecond_and_stay_seeds()
    {
        var now = 1_767_000_000_000L;
        var (first, next) = (SeedRange.Parse("clock:30", () => now), SeedRange.Parse("clock:30", () => now + 1));
        var latest = SeedRange.Parse("clock:1000", () => long.MaxValue);

        Assert.Equal((30, first.First + 1), (first.Count, next.First));
        Assert.Equal(1000, latest.Count);
        Assert.InRange(latest.First, 0, int.MaxValue - 999);
    }

    [Fact]
    public void Resyncs_are_told_apart_by_the_kind_of_their_reason()
    {
        var tally = new ResyncTally();
        string[] reasons =
        [
            "timeout at: 12.5", "forcedfailure", "wrong player, got 3F | expecting: 9A", "timeout at: 130",
            "hand 12 ended differently", "forcedfailure", "hand 7 ended differently",
        ];
        Array.ForEach(reasons, tally.Add);

        Assert.Equal(2, tally.ForcedCount);
        Assert.Equal(
            "2 forced and 5 arisen resyncs: 2 \"hand N ended differently\", 2 \"timeout\", 1 \"wrong player\".", tally.Describe());
    }

    [Fact]
    public void A_player_whose_game_crashes_gets_the_bets_of_a_table_that_died_meanwhile_and_no_more()
    {
        var result = Simulation.Run(new(Seed: 21, Hands: 80) { Humans = 1, Faults = true, Crashes = true });

        Assert.Null(result.Breach);
        Assert.True(result is { Crashes: > 3, Hands: 80 });
    }

    [Fact]
    public void A_tournament_place_counts_the_players_who_sat_the_hand_out_with_chips()
    {
        var checker = new PromiseChecker();
        var (ann, bob) = (Hand.Players[0] with { End = 0 }, Hand.Players[1] with { Tips = 0, End = 2000 });

        checker.Check(Hand with { Players = [ann, bob], Waiting = ["cat"] });

        Assert.Equal((2, null), (checker.PlaceOf("room", "ann"), checker.PlaceOf("room", "bob")));
        Assert.Equal(0, checker.TournamentCount);
    }

    [Fact]
    public void Whole_tournaments_keep_their_promises_and_their_prizes_through_crashes()
    {
        // Once broke on a winner's game that died in the moment between the pay-out and the result's popup.
        var result = Simulation.Run(
            new(Seed: 1095437325, Hands: 300) { Humans = 5, Tournament = true, Faults = true, Crashes = true });

        Assert.Null(result.Breach);
        Assert.True(result is { Tournaments: > 0, Crashes: > 0, Hands: 300 });
    }

    [Fact]
    public void A_tournament_player_whose_game_missed_the_hand_that_put_him_out_comes_after_all_who_were_dealt_the_next()
    {
        // He goes out as the master whose game dies at the hand's end, and is back for the next hand's end.
        var result = Simulation.Run(new(Seed: 1098088693, Hands: 598) { Humans = 5, Tournament = true, Faults = true, Crashes = true });

        Assert.Null(result.Breach);
        Assert.Equal(598, result.Hands);
    }

    /// <param name="seed">
    /// 1097384612: a player tops his stack off, then crashes and sits down anew three times while the hand that runs goes on;
    /// 1097384634: a crashed player's seat is taken before he asks for it back, and his bets stay in the hand that plays on.
    /// </param>
    [Theory]
    [InlineData(1097384612, 41)]
    [InlineData(1097384634, 107)]
    public void A_player_whose_game_crashes_again_and_again_at_a_cash_table_is_held_to_its_books(int seed, int hands)
    {
        var result = Simulation.Run(new(Seed: seed, Hands: hands) { Humans = 5, Faults = true, Crashes = true });

        Assert.Null(result.Breach);
        Assert.Equal(hands, result.Hands);
    }

    [Fact]
    public void The_checker_shows_the_first_differing_step_and_notices_chips_that_come_from_nowhere()
    {
        var checker = new PromiseChecker();
        checker.Check(Hand);
        var (ann, bob) = (Hand.Players[0], Hand.Players[1]);

        Assert.Matches(
            @"ann +\| bob\nbet 1: bob Start ForcedBet 100 +\| bet 1: bob Start AllIn 100",
            BreachOf(Hand with { Client = "bob", Bets = [Hand.Bets[0], Hand.Bets[1] with { Option = BetOption.AllIn }] }));
        Assert.Contains("1 chips made", BreachOf(Hand with { Players = [ann with { End = 951 }, bob] }));
        Assert.Contains("ann starts with 1001", BreachOf(Hand with { Players = [ann with { Start = 1001, End = 951 }, bob] }));
        Assert.Contains("ends with 450", BreachOf(Hand with { Players = [ann with { Tips = 500, End = 450 }, bob] }));
        Assert.Contains("starts ann with 1000", BreachOf(Hand with { Hand = 2 }));

        string BreachOf(HandRecord record) => Assert.Throws<BreachException>(() => checker.Check(record)).Message;
    }

    /// <param name="counted">The tips that the second client took in the hand, where the first took none.</param>
    /// <param name="apart">How many tips lower the second client's end is.</param>
    [Theory]
    [InlineData(false, 1, 1, true, true)]
    [InlineData(false, 2, 2, true, true)]
    [InlineData(true, 3, 3, true, true)]
    [InlineData(false, 1, 1, false, false)]
    [InlineData(true, 1, 2, true, false)]
    public void As_a_hand_ends_its_stacks_may_differ_by_the_tips_that_one_client_took_in_it_and_the_other_after(
        bool replayed, int counted, int apart, bool tipsAtAnyTime, bool holds)
    {
        var checker = new PromiseChecker { MayTipAsHandEnds = tipsAtAnyTime };
        var (ann, bob) = (Hand.Players[0] with { Start = 3000, End = 2950 }, Hand.Players[1]);
        checker.Check(Hand with { Players = [ann, bob] });
        var late = ann with { Start = ann.Start - ((apart - counted) * 500), Tips = counted * 500, End = ann.End - (apart * 500) };

        var breach = Record.Exception(() => checker.Check(Hand with { Client = "bob", Replayed = replayed, Players = [late, bob] }));

        Assert.Equal(holds, breach is null);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(3, 2, true)]
    public void Between_hands_a_stack_loses_at_most_the_tips_that_its_player_sent(int sent, int taken, bool holds)
    {
        var checker = new PromiseChecker { TipsSentBy = (id, room, hand) => (id, room, hand) == ("ann", "room", 1) ? sent : 0 };
        var (ann, bob) = (Hand.Players[0] with { Start = 3000, End = 2950 }, Hand.Players[1]);
        checker.Check(Hand with { Players = [ann, bob] });
        var start = ann.End - (taken * 500);
        var next = Hand with
        {
            Hand = 2,
            Players = [ann with { Start = start, End = start - 50 }, bob with { Start = bob.End, Tips = 0, End = bob.End + 50 }],
        };

        var breach = Record.Exception(() => checker.Check(next));

        Assert.Equal(holds, breach is null);
    }
}
