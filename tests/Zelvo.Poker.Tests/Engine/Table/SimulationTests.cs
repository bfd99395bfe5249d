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

    [Fact]
    public void Whole_tournaments_keep_their_promises_through_faults()
    {
        var result = Simulation.Run(new(Seed: 3, Hands: 80) { Humans = 5, Tournament = true, Faults = true });

        Assert.Null(result.Breach);
        Assert.True(result is { Tournaments: > 0, Resyncs: > 0 });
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
