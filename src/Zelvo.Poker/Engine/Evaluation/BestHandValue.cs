using System.Runtime.CompilerServices;

namespace Zelvo.Poker.Engine;

/// <summary>
/// The value of the best five among five to seven cards, read off their rank masks. It equals what
/// <see cref="CardHandEvaluator"/> finds by trying every subset, but names no cards and allocates nothing.
/// </summary>
public static class BestHandValue
{
    private const int RankSetCount = 1 << Card.RankCount;
    private const ushort NoHand = ushort.MaxValue;

    private static readonly ushort[] bestFlush = BestFiveOf(EvaluatorLookupTables.flushValues);
    private static readonly ushort[] bestOfDistinctRanks = BestFiveOf(EvaluatorLookupTables.allUniqueValues);

    /// <summary>By rank mask: how many sets of the same size are weaker.</summary>
    private static readonly ushort[] weakerSets = CountWeakerSets();

    public static int Of(CardSet cards)
    {
        var (hearts, spades) = (cards.RanksOf(CardSuit.Hearts), cards.RanksOf(CardSuit.Spades));
        var (diamonds, clubs) = (cards.RanksOf(CardSuit.Diamonds), cards.RanksOf(CardSuit.Clubs));

        // Seven cards can't hold a flush as well as a full house or four of a kind, and only one suit has a flush.
        var flush = bestFlush[hearts] & bestFlush[spades] & bestFlush[diamonds] & bestFlush[clubs];
        if (flush != NoHand)
        {
            return flush;
        }

        var held = hearts | spades | diamonds | clubs;
        var twice = (hearts & spades) | (diamonds & clubs) | ((hearts | spades) & (diamonds | clubs));
        var thrice = (hearts & spades & (diamonds | clubs)) | (diamonds & clubs & (hearts | spades));
        var fourTimes = hearts & spades & diamonds & clubs;
        int distinct = bestOfDistinctRanks[held];
        return twice == 0 ? distinct : Math.Min(distinct, OfRepeatedRanks(held, twice, thrice, fourTimes));
    }

    /// <summary>Each mask holds the ranks that occur at least so often.</summary>
    private static int OfRepeatedRanks(uint held, uint twice, uint thrice, uint fourTimes)
    {
        var severalRepeat = !uint.IsPow2(twice);
        if (thrice == 0)
        {
            return severalRepeat
                ? WeakestValue.TwoPair - WeakerClasses(Highest(twice, 2), held, kickers: 1, kickerSets: 11)
                : WeakestValue.Pair - WeakerClasses(twice, held, kickers: 3, kickerSets: 220);
        }

        if (fourTimes != 0)
        {
            return WeakestValue.FourOfAKind - WeakerClasses(fourTimes, held, kickers: 1, kickerSets: 12);
        }

        return severalRepeat
            ? WeakestValue.FullHouse - WeakerClasses(Highest(thrice, 1), twice, kickers: 1, kickerSets: 12)
            : WeakestValue.ThreeOfAKind - WeakerClasses(thrice, held, kickers: 2, kickerSets: 66);
    }

    /// <summary>
    /// How many classes of one type are weaker than the one with these leading ranks and the best kickers among the candidates.
    /// <paramref name="kickerSets"/> is the number of ways to choose the kickers from the ranks that don't lead.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int WeakerClasses(uint leading, uint candidates, int kickers, int kickerSets) =>
        (weakerSets[leading] * kickerSets) + weakerSets[Highest(CutOut(candidates, leading), kickers)];

    /// <summary>Takes ranks out of a mask and closes the gaps, as if the deck had no such ranks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint CutOut(uint ranks, uint removed)
    {
        while (removed != 0)
        {
            var below = (1u << (int)uint.Log2(removed)) - 1;
            ranks = (ranks & below) | ((ranks >> 1) & ~below);
            removed &= below;
        }

        return ranks;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Highest(uint ranks, int count)
    {
        while (uint.PopCount(ranks) > count)
        {
            ranks &= ranks - 1;
        }

        return ranks;
    }

    /// <summary>Extends a table of five-rank masks to masks of any size: the best value among their subsets.</summary>
    private static ushort[] BestFiveOf(int[] fiveRankValues)
    {
        var best = new ushort[RankSetCount];
        for (var ranks = 0; ranks < RankSetCount; ranks++)
        {
            best[ranks] = int.PopCount(ranks) == 5 ? (ushort)fiveRankValues[ranks] : NoHand;
            for (var rest = ranks; rest != 0; rest &= rest - 1)
            {
                best[ranks] = Math.Min(best[ranks], best[ranks ^ (rest & -rest)]);
            }
        }

        return best;
    }

    private static ushort[] CountWeakerSets()
    {
        var weaker = new ushort[RankSetCount];
        var seenBySize = new ushort[Card.RankCount + 1];
        for (var ranks = 0; ranks < RankSetCount; ranks++)
        {
            weaker[ranks] = seenBySize[int.PopCount(ranks)]++;
        }

        return weaker;
    }
}
