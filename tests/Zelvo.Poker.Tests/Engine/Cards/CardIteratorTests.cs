/*
 * Checks which boards and hands the card iterators give and in what order, once by known positions
 * and once against a small model of the sampling.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using static Zelvo.Testing.CardText;

namespace Zelvo.Poker.Tests.Engine;

public class CardIteratorTests
{
    [Fact]
    public void Boards_are_completed_from_the_live_cards_in_deck_order()
    {
        // Three board cards and four dead ones leave 45, which make 45 * 44 / 2 = 990 pairs. The
        // first 44 hold 2d, so index 44 is the first without it.
        var boards = CardIteratorFactory.PossibleBoardsIterator(Cards("Kh 2s 9d"), Cards("2h Ac Ad 5c")).ToList();

        Assert.Equal(990, boards.Count);
        Assert.Equal(Cards("Kh 2s 9d 2d 2c"), boards[0]);
        Assert.Equal(Cards("Kh 2s 9d 2d 3h"), boards[1]);
        Assert.Equal(Cards("Kh 2s 9d 2c 3h"), boards[44]);
        Assert.Equal(Cards("Kh 2s 9d Ah As"), boards[^1]);
        Assert.Empty(CardIteratorFactory.GenerateAllPossibleHands(Cards("2h 3h 4h 5h")));
    }

    [Fact]
    public void Sampled_cards_go_back_to_the_end_of_the_pool()
    {
        var (board, dead) = (Cards("Kh 2s 9d"), Cards("Ah Ad"));
        var pool = CardIteratorFactory.allAvailableCards.Except([.. board, .. dead]).ToList();
        var random = new SubtractiveRandom(7);

        var hands = CardIteratorFactory.RandomHandIterator(board, dead, 5, 100, includeBoard: true, seed: 7).ToList();

        Assert.Equal(100, hands.Count);
        foreach (var hand in hands)
        {
            Card[] drawn = [Take(), Take()];
            Assert.Equal([.. board, .. drawn], hand);
            // The cards return only once the hand is complete, so the second draw picks from 46
            // cards and not from 47.
            pool.AddRange(drawn);
        }

        Card Take()
        {
            var card = pool[random.Next(pool.Count)];
            pool.Remove(card);
            return card;
        }
    }
}
