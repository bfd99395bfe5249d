using Zelvo.Poker.Engine;

namespace Zelvo.Poker.TableScreen;

internal static class CardNames
{
    /// <summary>The card that prints as this text, such as "♥A".</summary>
    public static Card Find(string text) =>
        Enumerable.Range(0, Card.SuitCount * Card.RankCount).Select(Card.FromOrder).First(card => card.ToString() == text);
}
