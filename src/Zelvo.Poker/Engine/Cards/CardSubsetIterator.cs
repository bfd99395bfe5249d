using System.Numerics;

namespace Zelvo.Poker.Engine;

/// <summary>Steps through the five-card subsets of five, six or seven cards without allocating.</summary>
public sealed class CardSubsetIterator
{
    public const int outputLength = 5;
    public const int MaxInputLength = 7;

    // In this order the subsets of five and of six positions are the first 1 and the first 6 of those of seven.
    private static readonly int[][] subset5from7table =
        [.. GetAllSubsetsOfLength([0, 1, 2, 3, 4, 5, 6], outputLength).Select(subset => subset.ToArray())];

    /// <summary>The current subset, rewritten in place.</summary>
    public readonly Card[] outputCards = new Card[outputLength];

    private Card[] cards = [];
    private int counter = -1;
    private bool hasNext;

    public bool HasNext => hasNext;

    /// <summary>The subsets in ascending order of their position masks, each in list order.</summary>
    public static List<List<T>> GetAllSubsetsOfLength<T>(IReadOnlyList<T> list, int length) =>
    [
        .. Enumerable.Range(0, 1 << list.Count)
            .Where(mask => BitOperations.PopCount((uint)mask) == length)
            .Select(mask => list.Where((_, position) => (mask & (1 << position)) != 0).ToList()),
    ];

    public void Init(Card[] input)
    {
        cards = input;
        counter = -1;
        hasNext = true;
    }

    public void MoveNext()
    {
        hasNext = hasNext && IsInputSupported();
        if (!hasNext)
        {
            return;
        }

        var positions = subset5from7table[++counter];
        for (var i = 0; i < outputLength; i++)
        {
            outputCards[i] = cards[positions[i]];
        }

        // The last subset is the one made of the last five cards.
        hasNext = positions[0] < cards.Length - outputLength;
    }

    private bool IsInputSupported()
    {
        if (cards.Length < outputLength)
        {
            Log.Error($"Cannot generate subsets: Not enough items in collection ({cards.Length} vs {outputLength})");
        }
        else if (cards.Length > MaxInputLength)
        {
            Log.Warning("Input length >= 8 is not supported!");
        }

        return cards.Length is >= outputLength and <= MaxInputLength;
    }
}
