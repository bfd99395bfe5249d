using Extensions.Printables;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Engine;

/// <summary>A player's best hand, and how strong it was estimated to be.</summary>
public sealed class EvaluatedCardHand
{
    public CardHandType handType;

    /// <summary>The best five cards; before the flop the two hole cards.</summary>
    public Card[] cards = [];

    /// <summary>Lower is stronger: 1 to 7462, or before the flop the starting-hand score times -10.</summary>
    public int handValue;

    public bool handStrengthAvailable;

    /// <summary>The chance of being ahead of one hidden hand now.</summary>
    public float handStrength;

    /// <summary>The chance of being ahead of it once the board is complete.</summary>
    public float handPotential;

    /// <summary>Asks a running estimate to end with what it has.</summary>
    public bool stopCalculating;

    public bool isCalculatingStrength;
    public int strengthCaculationIterations;

    /// <summary>Sorts the weakest hand first.</summary>
    public static IComparer<EvaluatedCardHand> Comparer { get; } = Comparer<EvaluatedCardHand>.Create((x, y) => x.CompareTo(y));

    public int HandPotentialPercent => ToPercent(handPotential);

    public static int ToPercent(float potential) => (int)MathF.Floor(potential * 100);

    /// <summary>1 when this hand beats the other, -1 when it loses, 0 for a split.</summary>
    public int CompareTo(EvaluatedCardHand other) => other.handValue.CompareTo(handValue);

    /// <summary>The cards without the kickers of a pair, two pair, three or four of a kind.</summary>
    public Card[] GetCardsUsedInType()
    {
        Card[] matched = [.. cards.Where(card => cards.Count(other => other.rank == card.rank) > 1)];
        switch (handType, matched.Length)
        {
            case (CardHandType.Pair, 2) or (CardHandType.ThreeOfAKind, 3) or (CardHandType.TwoPair or CardHandType.FourOfAKind, 4):
                return matched;
            case (CardHandType.HighCard or CardHandType.Straight or CardHandType.Flush or CardHandType.FullHouse, _):
            case (CardHandType.StraightFlush or CardHandType.RoyalFlush, _):
                return cards;
            default:
                Log.Warning("[EvaluatedCardHand] Couldnt get cards used for hand type, returning all");
                return cards;
        }
    }

    public override string ToString() =>
        $"[EvaluatedCardHand: handType={handType}, cards={cards.ToPrintableString()}, handValue={handValue}]";
}
