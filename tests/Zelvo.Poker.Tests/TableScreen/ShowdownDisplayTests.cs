/*
 * Checks how a finished hand is split into pots and which cards are lit for its winners. The hands
 * are played in the engine alone, with fixed cards and no table screen, and the results go to the
 * functions that prepare the showdown. The last test instead renders the table's shots in other
 * languages to see that the texts fit.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.TableScreen;

namespace Zelvo.Poker.Tests.TableScreen;

public sealed class ShowdownDisplayTests
{
    /// <summary>
    /// Two players need two calls on each of the four streets.
    /// </summary>
    private const string CheckedDown = "call call call call call call call call";

    /// <summary>
    /// Against queens the pair of aces decides alone; against another pair of aces the kickers
    /// light up too. With four nines on the board only the ace makes the difference, and a flush is
    /// lit with all five cards.
    /// </summary>
    [Theory]
    [InlineData("Ah Kd, Qs Qd", "As 9c 7d 4h 2s", "Ah As")]
    [InlineData("Ah Kd, Ad Qd", "As 9c 7d 4h 2s", "Ah As Kd 9c 7d")]
    [InlineData("Ah Kd, Ad Qd", "As 9c 9d 4h 2s", "Ah As 9c 9d Kd")]
    [InlineData("Ah 3d, Kd Qd", "9s 9c 9d 9h 2s", "9s 9c 9d 9h Ah")]
    [InlineData("Ah 3h, Kh Qh", "9h 7h 2h 9d 4s", "Ah 9h 7h 3h 2h")]
    public void Kickers_light_up_only_against_the_same_hand(string holeCards, string board, string lit)
    {
        using var world = new World();
        world.AddBareClient();
        var round = new PlainHand([900, 900], holeCards: holeCards, board: board).Play(CheckedDown).Round;

        var cards = GameUIBridge.GetWinningCards(round.participatingPlayers[0], GameUIBridge.GetAllPotPlayers(round));

        Assert.Equal(CardText.Cards(lit).ToHashSet(), [.. cards]);
    }

    [Fact]
    public void Who_wins_a_side_pot_and_shares_the_main_pot_is_judged_in_the_side_pot()
    {
        using var world = new World();
        world.AddBareClient();
        var hand = new PlainHand([100, 500, 500], bigBlind: 20, holeCards: "Ah Kd, Ad Kc, Qs Qd", board: "As 9c 7d 4h 2s");
        Array.ForEach([BetOption.AllIn, BetOption.AllIn, BetOption.AllIn], option => hand.Bet(option));

        // A and B tie for the main pot, but B is named only in the side pot, where he beats C.
        Assert.Equal(["B, C => B", "A, B, C => A"], GameUIBridge.GetAllPotPlayers(hand.Round).Select(group => group.ToString()));
    }

    /// <summary>
    /// With 300 to pay, stacks of 200 and 120 give 4 × 120 = 480, 3 × 80 = 240 and 2 × 100 = 200.
    /// In the last row just one player exceeds 120, so his surplus stays in the single pot of 660.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 900, 900, 900, 900 }, new long[] { 1200 })]
    [InlineData(new long[] { 900, 900, 900, 120 }, new long[] { 480, 540 })]
    [InlineData(new long[] { 900, 200, 900, 120 }, new long[] { 480, 240, 200 })]
    [InlineData(new long[] { 900, 120, 120, 120 }, new long[] { 660 })]
    public void Only_an_all_in_that_two_others_exceed_starts_a_side_pot(long[] stacks, long[] pots)
    {
        using var world = new World();
        world.AddBareClient();
        var hand = new PlainHand(stacks);
        hand.Bet(BetOption.Call);
        hand.Bet(BetOption.Raise, 200);
        while (hand.Round.phase == RoundPhase.PreFlopBet)
        {
            hand.Bet(BetOption.Call);
        }

        Assert.Equal(pots, SidePots.Of(hand.Round));
    }

    [Theory]
    [InlineData("de")]
    [InlineData("ru")]
    public void Every_text_of_the_table_fits(string language) =>
        Assert.Empty(new TableShots().Shots.SelectMany(shot => ShotSet.Shoot(shot, new ShotSettings(language))));
}
