/*
 * Checks how a deck deals from a seed, is cloned, reset and thinned, and how a card turns into a
 * number and text. Deal pops random cards and joins their order numbers, from 0 to 51, into one
 * string to compare.
 */
using Zelvo.Poker.Engine;
using static Zelvo.Testing.CardText;

namespace Zelvo.Poker.Tests.Engine;

public class DeckTests
{
    [Theory]
    [InlineData(1, "12 5 25 40 34 22 18 49")]
    [InlineData(42, "34 7 6 27 10 15 39 28")]
    [InlineData(1234567890, "28 21 15 0 17 44 34 4")]
    public void A_seed_fixes_the_deal(int seed, string orders) => Assert.Equal(orders, Deal(new Deck(seed, 0), 8));

    [Fact]
    public void A_clone_deals_on_alike_and_a_reset_starts_over()
    {
        var deck = new Deck(42, 0);
        var first = Deal(deck, 3);

        // The clone deals the 49 remaining cards first, so state shared with the original would
        // spoil the second deal.
        Assert.Equal(Deal(deck.Clone(), 49), Deal(deck, 49));
        Assert.Equal(Card.Empty, deck.PopRandomCard());
        // One step for each card dealt from this deck: the try on the empty deck and the clone's
        // deals add nothing.
        Assert.Equal(52, deck.RNGState);

        deck.Reset(resetRNG: true);
        Assert.Equal(first, Deal(deck, 3));
    }

    [Fact]
    public void Cards_are_removed_by_value_and_absent_ones_are_skipped()
    {
        var deck = new Deck(1, 0);

        // The second 2h finds no card left to match, and the others keep their order.
        deck.RemoveCards(Cards("2h 2h 2d"));

        Assert.Equal(Cards("2s 2c 3h"), new[] { deck.PopCard(), deck.PopCard(), deck.PopCard() });
    }

    [Fact]
    public void A_card_has_an_order_number_a_code_and_texts()
    {
        var ace = Card.FromOrder(51);

        Assert.Equal(Enumerable.Range(0, 52), new Deck(1, 0).Cards.Select(card => card.ToOrder()));
        Assert.Equal(("♣A", "[Card: [Clubs] Ace]"), (ace.ToString(), ace.ToLongString()));
        Assert.Equal("00010000000000001000110000101001", Card.EvaluatorBitsToString(ace.ToEvaluatorBits()));
        Assert.Equal("xX", new Card((CardSuit)4, CardRank.Invalid).ToString());
    }

    private static string Deal(Deck deck, int count) =>
        string.Join(' ', Enumerable.Range(0, count).Select(_ => deck.PopRandomCard()!.ToOrder()));
}
