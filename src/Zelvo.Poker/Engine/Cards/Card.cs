namespace Zelvo.Poker.Engine;

/// <summary>A playing card. It never changes, so decks, hands and screens share it freely.</summary>
public sealed class Card(CardSuit suit, CardRank rank) : IEquatable<Card>
{
    public const int SuitCount = 4;
    public const int RankCount = 13;

    public readonly CardSuit suit = suit;
    public readonly CardRank rank = rank;

    /// <summary>No card: what an empty deck deals.</summary>
    public static Card? Empty => null;

    public static IComparer<Card> RankComparer { get; } = Comparer<Card>.Create((x, y) => x.rank - y.rank);

    public static IComparer<Card> SuitComparer { get; } = Comparer<Card>.Create((x, y) => x.suit - y.suit);

    public static Card FromOrder(int order) => new((CardSuit)(order % SuitCount), CardRank.Two + (order / SuitCount));

    public static string GetRankSymbol(CardRank rank) =>
        rank is >= CardRank.Two and <= CardRank.Ace ? "23456789TJQKA".Substring(rank - CardRank.Two, 1) : "X";

    public static string GetSuitSymbol(CardSuit suit) =>
        suit is >= CardSuit.Hearts and <= CardSuit.Clubs ? "♥♠♦♣".Substring((int)suit, 1) : "x";

    /// <summary>Bits 16 to 28 hold one bit for the rank, 12 to 15 one for the suit, 8 to 11 the rank and 0 to 5 its prime.</summary>
    public static int ToEvaluatorBits(CardSuit suit, CardRank rank)
    {
        var index = rank - CardRank.Two;
        return (1 << (16 + index))
            | (CardLookupTables.suit2BitTable[(int)suit] << 12)
            | (index << 8)
            | CardLookupTables.rank2PrimeTable[index];
    }

    public static int ToEvaluatorBits(Card card) => card.ToEvaluatorBits();

    public static string EvaluatorBitsToString(int code) => Convert.ToString(code, 2).PadLeft(32, '0');

    public int ToEvaluatorBits() => ToEvaluatorBits(suit, rank);

    /// <summary>The place in a fresh deck: 0 for the two of hearts to 51 for the ace of clubs.</summary>
    public int ToOrder() => ((rank - CardRank.Two) * SuitCount) + (int)suit;

    public bool Equals(Card? other) => other is not null && suit == other.suit && rank == other.rank;

    public override bool Equals(object? obj) => Equals(obj as Card);

    public override int GetHashCode() => ToOrder();

    public override string ToString() => GetSuitSymbol(suit) + GetRankSymbol(rank);

    public string ToLongString() => $"[Card: [{suit}] {rank}]";
}
