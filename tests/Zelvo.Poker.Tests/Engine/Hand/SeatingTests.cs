/*
 * Checks who sits where in a hand: the button and the blinds, the acting order on each street, the
 * order of the draw and the table positions. The button test calls GameRound.Setup directly; the
 * others play a PlainHand and read its Round.
 */
using Zelvo.Poker.Engine;

namespace Zelvo.Poker.Tests.Engine;

public class SeatingTests
{
    /// <summary>
    /// The button goes to the first seat at or after the target, wrapping round, whose player was
    /// in the previous hand: from target 1, seat 2 is a newcomer, so seat 5 gets it. If none of
    /// those players is present, any seat will do. With two players the dealer is also the small
    /// blind.
    /// </summary>
    [Theory]
    [InlineData("5 0 2", "0 5", 1, "0:SB 2:BB 5:D")]
    [InlineData("0 2 5", "0 2 5", 6, "0:D 2:SB 5:BB")]
    [InlineData("0 2 5 7", "0", 3, "0:D 2:SB 5:BB 7:P")]
    [InlineData("0 2 5", "8", 2, "0:BB 2:D 5:SB")]
    [InlineData("3 4", "", 9, "3:D | SB 4:BB")]
    public void The_button_moves_on_to_a_player_of_the_previous_hand(string seats, string previous, int target, string roles)
    {
        var round = new GameRound();
        var players = seats.Split(' ').Select(seat => new GamePlayer { id = seat, seatIndex = seat[0] - '0' });

        round.Setup(1, players, target, previous.Split(' '));

        Assert.Equal(roles, string.Join(' ', round.participatingPlayers.Select(player => $"{player.id}:{player.GetRoleString()}")));
    }

    [Theory]
    [InlineData(2, "AB BA")]
    [InlineData(3, "ABC BCA")]
    [InlineData(5, "DEABC BCDEA")]
    public void Each_street_has_its_acting_order(int players, string orders)
    {
        var hand = new PlainHand(Enumerable.Repeat(1000L, players));
        // Calling at each turn gives one bet per player and street, so the logged ids spell the
        // acting order.
        while (hand.Round.phase < RoundPhase.Turn)
        {
            hand.Bet(BetOption.Call);
        }

        Assert.Equal(orders, $"{Bettors(RoundPhase.PreFlopBet)} {Bettors(RoundPhase.PreTurnBet)}");

        string Bettors(RoundPhase phase) => string.Concat(hand.Round.GetOrderedBets(phase).Select(bet => bet.playerId));
    }

    [Fact]
    public void Cards_go_out_two_at_a_time_and_one_is_burnt_before_the_flop()
    {
        var round = new PlainHand([1000, 1000], seed: 1).Play("call call").Round;

        List<Card> drawn = [.. round.GetPlayer("A")!.cards, .. round.GetPlayer("B")!.cards, .. round.burntCards, .. round.communityCards];

        // For seed 1 the draw is pinned: 12 and 5 to A, 25 and 40 to B, 34 burnt, then 22, 18 and
        // 49 as the flop. A change in the order or number of draws moves these values.
        Assert.Equal([12, 5, 25, 40, 34, 22, 18, 49], drawn.Select(card => card.ToOrder()));
    }

    [Fact]
    public void Positions_are_handed_out_again_after_a_fold()
    {
        var hand = new PlainHand(Enumerable.Repeat(1000L, 6));
        Assert.Equal("Mid Mid Late Late Blinds Blinds", Positions());

        hand.Play("call call fold");
        // The player who folded stays in the list, so there are still six labels; the second
        // player moves from Mid to Late.
        Assert.Equal("Mid Late Late Late Blinds Blinds", Positions());

        string Positions() => string.Join(' ', hand.Round.GetPlayersInOrder().Select(player => player.tablePosition));
    }
}
