/*
 * Checks that the chips of a finished hand are split into pots and paid to the right players. Most
 * tests play a PlainHand to its end, which also pays it out, and compare the final stacks; one
 * writes the log by hand and calls the payout steps itself. A property test then plays random
 * hands and checks the sums and limits that hold whatever the cards are.
 */
using CsCheck;
using Zelvo.Poker.Engine;

namespace Zelvo.Poker.Tests.Engine;

public class PayoutTests
{
    /// <summary>
    /// Five different ranks with no three of a suit, so the pairs in the players' hands decide.
    /// </summary>
    private const string BlankBoard = "2c 7d 9s Jc 3h";

    /// <summary>
    /// The all-ins of 200 and 600 make a pot of 3 × 200 = 600 for all three and one of 2 × 400 =
    /// 800 for B and C, while C keeps 300. In the last row A and B tie for the first pot, so B gets
    /// 300 + 800.
    /// </summary>
    [Theory]
    [InlineData("Ah Ad, Kh Kd, Qh Qd", new long[] { 600, 800, 300 })]
    [InlineData("Qh Qd, Kh Kd, Ah Ad", new long[] { 0, 0, 1700 })]
    [InlineData("Ah Ad, As Ac, Qh Qd", new long[] { 300, 1100, 300 })]
    public void Each_pot_goes_to_the_best_hand_that_paid_into_it(string holeCards, long[] stacks) =>
        Assert.Equal(stacks, new PlainHand([200, 600, 900], holeCards: holeCards, board: BlankBoard).Play("allin allin call").Stacks);

    [Fact]
    public void An_unmatched_bet_comes_back_once_and_is_no_win()
    {
        var hand = new PlainHand([500, 1000, 200], holeCards: "Kh Kd, 4h 5d, Ah Ad", board: BlankBoard).Play("allin fold call");
        var a = hand.Round.GetPlayer("A")!;

        // B folded with 50 in, C is all-in for 200 and A for 500: 3 × 50, 2 × 150, then 300 that
        // only A paid. That last layer is returned to him and does not make him a winner.
        Assert.Equal([150, 300, 300], hand.Round.pots.Select(pot => pot.totalCash));
        Assert.Equal([300, 950, 450], hand.Stacks);
        Assert.Equal((0L, 300L, false), (a.winValue, a.returnedValue, a.winner));
        hand.Round.GiveWinningsToPlayers((id, _, _, _) => Assert.Fail($"{id} was paid twice."));
    }

    [Fact]
    public void Odd_chips_go_to_the_tied_players_who_act_first()
    {
        // The board is the best hand for everybody. B folds his blind of 2, so 29 chips go to
        // three players: 9 each and 2 over, which go to C and D, who come before the dealer A.
        var hand = new PlainHand([9, 9, 9, 9], bigBlind: 4, holeCards: "2h 3d, 2d 3s, 2s 3c, 2c 3h", board: "Ah Kh Qh Jh Th");

        hand.Play("allin call fold call");

        Assert.Equal([9, 7, 10, 10], hand.Stacks);
    }

    [Theory]
    [InlineData(new long[] { 100, 100, 500, 500 }, 1200)]
    [InlineData(new long[] { 100, 500, 500 }, 1100)]
    [InlineData(new long[] { 100, 300, 500 }, 900)]
    public void Chips_that_only_folded_players_paid_go_to_the_winner(long[] bets, long won)
    {
        var round = new PlainHand(bets.Select(_ => 1000L), holeCards: "Ah Ad, Kh Kd").Round;
        // Loading an empty log drops the blinds, so the pots hold just the amounts added below.
        round.LoadBets([]);
        round.communityCards.AddRange(CardText.Cards(BlankBoard));
        foreach (var (player, amount) in round.participatingPlayers.Zip(bets))
        {
            round.AddPlayerBetAction(player.id, BetOption.Call, amount);
            round.AddPlayerBetAction(player.id, amount == 100 ? BetOption.AllIn : BetOption.Fold, 0);
        }

        round.RefreshPots();
        round.CheckForWinnerByDefault();
        // With a single all-in player everybody else has folded and he wins without cards; only
        // the row with two all-ins needs the showdown.
        if (!round.HasWinner)
        {
            round.Showdown(new CardHandEvaluator());
        }

        round.PrepareWinners();

        Assert.Equal((won, won), (round.GetPlayer("A")!.winValue, round.GetTotalPotValue()));
    }

    [Fact]
    public void Chips_are_kept_folders_win_nothing_and_nobody_wins_more_than_he_risked() =>
        Gen.Select(Gen.Long[1, 3000].Array[2, 9], Gen.Int).Sample(
            (stacks, seed) =>
            {
                var hand = PlayAtRandom(stacks, seed);
                var players = hand.Round.participatingPlayers;
                var deadMoney = players.Where(player => player.Folded).Sum(player => player.BetValue);

                Assert.Equal(players.Sum(player => player.BetValue), players.Sum(player => player.TotalWinnings));
                Assert.Equal(stacks.Sum(), hand.Stacks.Sum());
                Assert.All(hand.Stacks, stack => Assert.True(stack >= 0));
                Assert.All(players, player => Assert.InRange(player.TotalWinnings, 0, player.Folded ? 0 : deadMoney + Matched(player)));

                // The sum includes the player's own bet. With 100 and 500 still in and 300 folded,
                // the first may win at most 300 + 100 + 100 = 500.
                long Matched(RoundPlayer player) =>
                    players.Where(other => !other.Folded).Sum(other => Math.Min(other.BetValue, player.BetValue));
            },
            iter: 5000);

    /// <summary>
    /// The seed drives both the deal and the choices, so a failing sample can be played again. Call
    /// fills three of the six options, which lets more hands run past the first bets.
    /// </summary>
    private static PlainHand PlayAtRandom(long[] stacks, int seed)
    {
        BetOption[] options = [BetOption.Fold, BetOption.Call, BetOption.Call, BetOption.Call, BetOption.Raise, BetOption.AllIn];
        var (hand, random) = (new PlainHand(stacks, seed, bigBlind: 75), new Random(seed));
        while (hand.ToAct is not null)
        {
            hand.Bet(options[random.Next(options.Length)], random.Next(400));
        }

        return hand;
    }
}
