/*
 * Shows each kind of hand as a row with its localized name and five example cards. The rows come
 * from the Examples table, whose card texts Line turns into card views through CardNames.Find.
 * They are built when the list first becomes active, not in the constructor.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The ten kinds of hand, best first, each with an example whose idle cards are dimmed.</summary>
internal sealed class HandRankings : Column
{
    private const float CardWidth = 32;

    /// <summary>
    /// Used counts cards from the left, so those that make the hand must stand first: the pair has
    /// 2, which leaves ♠A and ♦A bright and dims the other three. Each text must match what Card
    /// prints, with T for ten, or CardNames.Find throws.
    /// </summary>
    private static readonly (CardHandType Type, string Cards, int Used)[] Examples =
    [
        (CardHandType.RoyalFlush, "♥A ♥K ♥Q ♥J ♥T", 5),
        (CardHandType.StraightFlush, "♣9 ♣8 ♣7 ♣6 ♣5", 5),
        (CardHandType.FourOfAKind, "♠Q ♥Q ♣Q ♦Q ♠4", 4),
        (CardHandType.FullHouse, "♦K ♠K ♥K ♣7 ♦7", 5),
        (CardHandType.Flush, "♦A ♦J ♦8 ♦5 ♦2", 5),
        (CardHandType.Straight, "♠T ♥9 ♣8 ♦7 ♠6", 5),
        (CardHandType.ThreeOfAKind, "♥8 ♠8 ♦8 ♣K ♥3", 3),
        (CardHandType.TwoPair, "♣J ♥J ♠5 ♦5 ♣A", 4),
        (CardHandType.Pair, "♠A ♦A ♣9 ♥6 ♠2", 2),
        (CardHandType.HighCard, "♥A ♣Q ♦9 ♠5 ♣3", 1),
    ];

    public HandRankings() : base("Rankings") => (Fill, Spacing, Cached) = (Axes.X, 8, true);

    // Fifty cards are made only for a player who asks to see them.
    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        // The count check keeps a list that is hidden and shown again from getting its rows twice.
        if (ActiveInHierarchy && Children.Count == 0)
        {
            Children.Add(Examples.Select(example => Line(example.Type, example.Cards, example.Used)));
        }
    }

    private static Row Line(CardHandType type, string cards, int used) => new()
    {
        Fill = Axes.X,
        Spacing = 4,
        Children =
        {
            new Label("", 17) { Fill = Axes.X }.Localized(GameUIBridge.HandTypeToLocalizationId(type)),
            cards.Split(' ').Select(CardNames.Find)
                .Select((card, index) => new CardView(CardWidth, card) { Brightness = index < used ? 1 : 0.55f }),
        },
    };
}
