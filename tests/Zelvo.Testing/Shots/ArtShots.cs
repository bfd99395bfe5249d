/*
 * Lays out cards, avatars and chip piles on a single canvas, on a bare client that launches no
 * game. Show builds three blocks, the deck grid, the avatar row and the row of states, and stacks
 * them in a centred column.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Testing;

/// <summary>The shared art on one sheet: the deck, a card's states, the avatars and piles of chips.</summary>
public sealed class ArtShots : IShotScenario
{
    public IEnumerable<Shot> Shots => [new("art", Show)];

    private static void Show(ShotSet set)
    {
        set.World.AddBareClient(set.Prepare);
        var deck = new Grid { Columns = Card.RankCount, Spacing = new(8) };
        // The sort is stable, so cards of a suit keep their order from FromOrder, and with one
        // column per rank each suit fills a row.
        deck.Children.Add([.. Enumerable.Range(0, 52).Select(Card.FromOrder).OrderBy(card => card.suit).Select(card => new CardView(74, card))]);

        var avatars = new Row { Spacing = 12 };
        avatars.Children.Add([.. Enumerable.Range(1, AvatarCatalogue.Count).Select(id => new AvatarView(76, $"{id}"))]);

        var king = new Card(CardSuit.Hearts, CardRank.King);
        var states = new Row { Spacing = 20 };
        // The same king is used throughout, so only the state or size differs.
        states.Children.Add([
            new CardView(84),
            new CardView(84, king) { Highlighted = true },
            new CardView(84, king) { Dimmed = true },
            new CardView(84, king) { Rotation = 8 },
            new CardView(36, king),
            .. new long[] { 5, 50, 120, 600, 3_200, 15_150, 990_000, 2_500_000 }.Select(amount => new ChipStack(48, amount)),
        ]);

        new Canvas { Background = new BoxStyle(Theme.Felt, Theme.FeltEdge, 0), Bleed = Edges.All }.Children.Add(
            new Column { Anchor = Anchor.Center, Spacing = 20, Children = { deck, avatars, states } });
    }
}
