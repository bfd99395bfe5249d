namespace Zelvo.Poker.Engine;

/// <summary>The parts of a card's evaluator code.</summary>
public static class CardLookupTables
{
    /// <summary>From the two to the ace. A product of these names a set of ranks, whatever their order.</summary>
    public static ReadOnlySpan<int> rank2PrimeTable => [2, 3, 5, 7, 11, 13, 17, 19, 23, 29, 31, 37, 41];

    public static ReadOnlySpan<int> suit2BitTable => [2, 1, 4, 8];
}
