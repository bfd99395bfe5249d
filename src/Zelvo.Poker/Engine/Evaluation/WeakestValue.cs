namespace Zelvo.Poker.Engine;

/// <summary>Where each type of hand ends among the hand values, which run from 1 for the best hand to 7462 for the worst.</summary>
internal static class WeakestValue
{
    public const int RoyalFlush = 1;
    public const int StraightFlush = 10;
    public const int FourOfAKind = 166;
    public const int FullHouse = 322;
    public const int Flush = 1599;
    public const int Straight = 1609;
    public const int ThreeOfAKind = 2467;
    public const int TwoPair = 3325;
    public const int Pair = 6185;
    public const int HighCard = 7462;
}
