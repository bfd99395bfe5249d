using System.Collections.Immutable;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Engine;

/// <summary>
/// Walks through hands and boards. Clients compare estimates that stop part of the way, so every order here is fixed:
/// combinations come in lexicographic order of their positions in a fresh deck.
/// </summary>
public static class CardIteratorFactory
{
    /// <summary>Asks for a generator seeded from the clock.</summary>
    public const int ClockSeed = -1;

    private const int HandSize = CardSubsetIterator.outputLength;

    public static readonly ImmutableArray<Card> allAvailableCards =
        [.. Enumerable.Range(0, Card.RankCount * Card.SuitCount).Select(Card.FromOrder)];

    public static IEnumerable<List<Card>> Possible2HandIterator(IEnumerable<Card> deadCards) =>
        Combinations(Remaining([.. deadCards]), 2);

    public static IEnumerable<List<Card>> PossibleOpponentHandsIterator(
        IReadOnlyList<Card> communityCards, IEnumerable<Card> deadCards, bool addCommunityCards) =>
        Possible2HandIterator(deadCards.Concat(communityCards))
            .Select(pair => addCommunityCards ? [.. pair, .. communityCards] : pair);

    /// <summary>Writes every completion of the board into the five output cards, and yields the running count.</summary>
    public static IEnumerable<int> PossibleBoardsIteratorNonAlloc(
        IReadOnlyList<Card> communityCards, IEnumerable<Card> deadCards, Card[] outputCards)
    {
        for (var i = 0; i < communityCards.Count; i++)
        {
            outputCards[i] = communityCards[i];
        }

        var pool = communityCards.Count == HandSize ? [] : Remaining([.. deadCards, .. communityCards]);
        return Fill(outputCards, communityCards.Count, pool);
    }

    public static IEnumerable<List<Card>> PossibleBoardsIterator(IReadOnlyList<Card> communityCards, IEnumerable<Card> deadCards)
    {
        var board = new Card[HandSize];
        return PossibleBoardsIteratorNonAlloc(communityCards, deadCards, board).Select(_ => board.ToList());
    }

    /// <summary>Random hands of <paramref name="cardCount"/> cards, the same on every client that uses the same seed.</summary>
    public static IEnumerable<List<Card>> RandomHandIterator(
        IReadOnlyList<Card> board, IEnumerable<Card> deadCards, int cardCount, int iterationCount, bool includeBoard, int seed) =>
        RandomHands(Remaining([.. board, .. deadCards]), includeBoard ? board : [], cardCount, seed).Take(iterationCount);

    /// <summary>An endless series of random hands that begin with the board.</summary>
    public static IEnumerable<List<Card>> RandomHandIterator(IReadOnlyList<Card> board, IEnumerable<Card> deadCards, int cardCount) =>
        RandomHands(Remaining([.. board, .. deadCards]), board, cardCount, ClockSeed);

    public static IEnumerable<List<Card>> RandomHandIterator(IReadOnlyList<Card> board, int cardCount) =>
        RandomHandIterator(board, [], cardCount);

    public static IEnumerable<List<Card>> RandomHandIterator(int cardCount) => RandomHandIterator([], cardCount);

    public static IEnumerable<List<Card>> PossibleHandsIterator(IEnumerable<Card> allCards) => Combinations([.. allCards], HandSize);

    public static IEnumerable<List<Card>> PossibleHandsIterator() => PossibleHandsIterator(allAvailableCards);

    /// <summary>Writes every hand there is into <paramref name="outputCards"/>, and yields the running count.</summary>
    public static IEnumerable<int> PossibleHandsIteratorNoAlloc(Card[] outputCards) => Fill(outputCards, 0, Remaining([]));

    public static List<List<Card>> GenerateAllPossibleHands(IEnumerable<Card> allCards) => [.. PossibleHandsIterator(allCards)];

    public static List<List<Card>> GenerateAllPossibleHands() => GenerateAllPossibleHands(allAvailableCards);

    public static List<List<Card>> GenerateAllPossibleHandsWithout(IEnumerable<Card> deadCards) =>
        GenerateAllPossibleHands(Remaining([.. deadCards]));

    private static List<Card> Remaining(ReadOnlySpan<Card> deadCards)
    {
        var dead = CardSet.Of(deadCards);
        var remaining = new List<Card>(allAvailableCards.Length);
        foreach (var card in allAvailableCards)
        {
            if (!dead.Contains(card))
            {
                remaining.Add(card);
            }
        }

        return remaining;
    }

    private static IEnumerable<List<Card>> Combinations(List<Card> pool, int size)
    {
        var cards = new Card[size];
        return Fill(cards, 0, pool).Select(_ => new List<Card>(cards));
    }

    /// <summary>Fills the output, from <paramref name="start"/> to its end, with each combination of the pool in turn.</summary>
    private static IEnumerable<int> Fill(Card[] output, int start, List<Card> pool)
    {
        var positions = new int[output.Length - start];
        var slack = pool.Count - positions.Length;
        if (slack < 0)
        {
            yield break;
        }

        for (int count = 1, moved = 0, position = 0; ; count++)
        {
            for (var i = moved; i < positions.Length; i++)
            {
                positions[i] = position++;
                output[start + i] = pool[positions[i]];
            }

            yield return count;

            // The last position that has room moves up, and those after it line up behind it.
            for (moved = positions.Length - 1; moved >= 0 && positions[moved] == moved + slack;)
            {
                moved--;
            }

            if (moved < 0)
            {
                yield break;
            }

            position = positions[moved] + 1;
        }
    }

    private static IEnumerable<List<Card>> RandomHands(List<Card> available, IReadOnlyList<Card> given, int cardCount, int seed)
    {
        var random = new SubtractiveRandom(seed == ClockSeed ? Time.TickCount : seed);
        PseudoStack<Card> pool = [.. available];
        List<Card> chosen = [];
        while (true)
        {
            pool.AddRange(chosen);
            chosen.Clear();
            for (var i = given.Count; i < cardCount; i++)
            {
                chosen.Add(pool.Pop(random.Next(pool.Count))!);
            }

            yield return [.. given, .. chosen];
        }
    }
}
