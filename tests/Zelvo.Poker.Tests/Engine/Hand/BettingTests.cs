/*
 * Checks how a hand accepts bets, logs them and passes the turn. Each test builds its own
 * PlainHand, whose two blinds already fill log indices 0 and 1, then either plays bets through Bet
 * and Play or calls the hand's Round directly. With three players A acts first, B has paid the
 * small blind of 50 and C the big blind of 100; with four, D opens and A comes next.
 */
using Zelvo.Poker.Engine;

namespace Zelvo.Poker.Tests.Engine;

public class BettingTests
{
    /// <summary>
    /// A owes 100, so a raise of 399 costs 499 and leaves him a chip, while 400 takes the whole 500
    /// and becomes AllInRaise. A stack that only reaches the call or falls short of it is logged as
    /// AllIn, which does not lift the betting level. A raise of 0 is a call.
    /// </summary>
    [Theory]
    [InlineData(BetOption.Call, 0, 500, BetOption.Call, 100)]
    [InlineData(BetOption.Call, 300, 500, BetOption.Call, 100)]
    [InlineData(BetOption.Call, 0, 100, BetOption.AllIn, 100)]
    [InlineData(BetOption.Raise, 0, 500, BetOption.Call, 100)]
    [InlineData(BetOption.Raise, 399, 500, BetOption.Raise, 499)]
    [InlineData(BetOption.Raise, 400, 500, BetOption.AllInRaise, 500)]
    [InlineData(BetOption.Raise, 400, 60, BetOption.AllIn, 60)]
    [InlineData(BetOption.AllIn, 0, 500, BetOption.AllInRaise, 500)]
    [InlineData(BetOption.AllInRaise, 1, 500, BetOption.AllInRaise, 500)]
    [InlineData(BetOption.Fold, 300, 500, BetOption.Fold, 0)]
    public void A_choice_is_logged_as_what_it_comes_to(BetOption choice, long raise, long cash, BetOption logged, long amount)
    {
        var hand = new PlainHand([cash, 1000, 1000]);

        var bet = hand.Bet(choice, raise)!;

        var level = logged.IsRaise() ? 1 : 0;
        Assert.Equal((2, logged, amount, level), (bet.betIndex, bet.chosenOption, bet.amount, bet.bettingRoundIndex));
        Assert.Equal((level, 150 + amount), (hand.Round.BettingRoundIndex, hand.Round.GetTotalPotValue()));
    }

    /// <summary>
    /// The 100 to call plus long.MaxValue does not fit in a long, so that raise has to be refused
    /// rather than wrap round to a negative bet.
    /// </summary>
    [Theory]
    [InlineData("A", BetOption.Raise, -1)]
    [InlineData("A", BetOption.Raise, long.MaxValue)]
    [InlineData("A", BetOption.ForcedBet, 0)]
    [InlineData("A", BetOption.None, 0)]
    [InlineData("stranger", BetOption.Call, 0)]
    public void An_impossible_bet_changes_nothing(string id, BetOption option, long raise)
    {
        var round = new PlainHand([1000, 1000, 1000]).Round;

        Assert.Null(round.PlaceBet(id, option, raise, 1000));
        Assert.Equal((2, 100L), (round.nextBetIndex, round.CurrentBet));
    }

    /// <summary>
    /// A big blind of only 30 still leaves A a price of 100, but heads-up the 50 that A has posted
    /// already covers it, so nobody is left to act. After "allin fold", C has 100 in against 500
    /// and owes 400; once he calls, he alone has chips and the turns end.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 900, 900, 900 }, "call call", "C", 0)]
    [InlineData(new long[] { 900, 900, 900 }, "call raise:100", "C", 100)]
    [InlineData(new long[] { 900, 900, 900 }, "call raise:100 call", "A", 100)]
    [InlineData(new long[] { 900, 900, 30 }, "", "A", 100)]
    [InlineData(new long[] { 500, 900, 900 }, "allin fold", "C", 400)]
    [InlineData(new long[] { 500, 900, 900 }, "allin fold call", null, 0)]
    [InlineData(new long[] { 900, 30 }, "", null, 0)]
    [InlineData(new long[] { 900, 100 }, "", "A", 50)]
    [InlineData(new long[] { 900, 900, 900 }, "fold fold", null, 0)]
    public void The_turn_goes_to_whoever_still_has_something_to_decide(long[] stacks, string bets, string? next, long price)
    {
        var hand = new PlainHand(stacks).Play(bets);

        Assert.Equal((next, price), (hand.ToAct?.id, next is null ? 0 : hand.Round.GetCallPrice(next)));
    }

    [Fact]
    public void A_raise_war_ends_at_the_streets_last_raise_and_leaves_only_the_all_in_open()
    {
        var hand = new PlainHand([3000, 100_000, 100_000, 100_000]);
        // ToList makes the raises happen here; left lazy, they would be placed only when the
        // assertion below enumerates them, after the later bets.
        var raises = Enumerable.Range(0, GameRules.maxRaisesPerStreet).Select(_ => hand.Bet(BetOption.Raise, 100)!).ToList();

        var capped = hand.Bet(BetOption.Raise, 100)!;
        var allIn = hand.Bet(BetOption.AllIn)!;
        // B, C and D call the all-in, which closes the street. The next raise is logged at level
        // 1, so the cap counts each street afresh.
        var nextStreet = hand.Play("call call call").Bet(BetOption.Raise, 100)!;

        Assert.All(raises, raise => Assert.Equal(BetOption.Raise, raise.chosenOption));
        Assert.Equal((BetOption.Call, GameRules.maxRaisesPerStreet), (capped.chosenOption, capped.bettingRoundIndex));
        Assert.Equal((BetOption.AllInRaise, 3000L), (allIn.chosenOption, hand.Round.GetPlayer("A")!.BetValue));
        Assert.Equal(
            (RoundPhase.PreTurnBet, BetOption.Raise, 1), (nextStreet.roundPhase, nextStreet.chosenOption, nextStreet.bettingRoundIndex));
    }

    [Fact]
    public void A_loaded_log_replays_to_the_same_turn_without_taking_a_blind_twice()
    {
        var live = new PlainHand([900, 900, 900, 900]).Play("call raise:100 call call call call raise:100").Round;
        var loaded = new PlainHand([900, 900, 900, 900]).Round;

        loaded.LoadBets(live.bets);
        // The loaded log already holds C's blind, so posting it again must return null and add no
        // chips.
        Assert.Null(loaded.PostBlind("C", 100, 700));
        loaded.BeginBettingRound();
        Assert.Null(loaded.GetNextPlayerToAct());
        // Loading the log does not move the phase on: the pre-flop street is complete and has
        // nobody to act until the phase is set by hand and the betting round is begun again.
        loaded.phase = RoundPhase.PreTurnBet;
        loaded.BeginBettingRound();

        Assert.Equal(("D", 1), (loaded.GetNextPlayerToAct()!.id, loaded.BettingRoundIndex));
        Assert.Equal((9, 300L, 900L), (loaded.nextBetIndex, loaded.CurrentBet, loaded.GetTotalPotValue()));
    }

    [Fact]
    public void The_log_answers_for_any_earlier_moment()
    {
        // The log runs: 0 and 1 blinds, 2 A calls, 3 B raises to 200, 4 C folds, 5 A calls, 6 B
        // raises 300 on the next street.
        var round = new PlainHand([900, 900, 900]).Play("call raise:100 fold call raise:300").Round;
        var (a, b) = (round.GetPlayer("A")!, round.GetPlayer("B")!);

        Assert.Equal((100L, 200L), (round.GetPartialBetValue(RoundPhase.PreFlopBet, 0), round.GetPartialBetValue(RoundPhase.PreFlopBet)));
        Assert.True(round.HasPlayerFinishedBetting(b, RoundPhase.PreFlopBet, 0));
        // C's blind is no decision, and his only action, the fold, came at level 1, so level 0
        // never saw him finish.
        Assert.False(round.HasPlayerFinishedBetting("C", RoundPhase.PreFlopBet, 0));
        Assert.True(round.HasPlayerFinishedBetting("C", expectedBetIndex: 7));
        // B's blind of 50 counts to the start phase, not to the pre-flop street: 150 there, and 50
        // + 150 + 300 = 500 over the hand.
        Assert.Equal((150L, 500L), (b.GetBetValueForPhase(RoundPhase.PreFlopBet), round.GetCumulativeBettingResult("B").amount));
        Assert.Null(round.GetCumulativeBettingResult(RoundPhase.PreTurnBet, a.id));
        // Entry 4 is C's fold, so the round as it stood before that entry has C to act.
        Assert.Equal("C", round.Before(round.bets[4]).GetNextPlayerToAct()!.id);
    }
}
