using System.Numerics;

namespace Zelvo.Poker.Engine;

/// <summary>
/// The value of every class of five-card hand, made by listing the classes from strongest to weakest and numbering them.
/// A set of ranks is a mask with the two in bit 0, so of two sets of equal size the greater mask is the stronger.
/// </summary>
internal static class EvaluatorLookupTables
{
    private const int RoyalRanks = 0b1_1111_0000_0000;
    private const int WheelRanks = 0b1_0000_0000_1111;
    private const int RepeatedRankClasses = 4888;

    /// <summary>By rank mask: flushes and straight flushes.</summary>
    public static readonly int[] flushValues = new int[RoyalRanks + 1];

    /// <summary>By rank mask: straights and high cards.</summary>
    public static readonly int[] allUniqueValues = new int[RoyalRanks + 1];

    /// <summary>Ascending: the product of the rank primes of each class with a repeated rank.</summary>
    public static readonly int[] products = new int[RepeatedRankClasses];

    /// <summary>Parallel to <see cref="products"/>.</summary>
    public static readonly int[] values = new int[RepeatedRankClasses];

    static EvaluatorLookupTables()
    {
        int[] straights = [.. Enumerable.Range(0, 9).Select(step => RoyalRanks >> step), WheelRanks];
        int[] unconnected = [.. RankSets(5).Except(straights)];
        var (value, repeated) = (0, 0);

        AddDistinct(flushValues, straights);
        AddRepeated(RankSets(1), 4, RankSets(1), 1);
        AddRepeated(RankSets(1), 3, RankSets(1), 2);
        AddDistinct(flushValues, unconnected);
        AddDistinct(allUniqueValues, straights);
        AddRepeated(RankSets(1), 3, RankSets(2), 1);
        AddRepeated(RankSets(2), 2, RankSets(1), 1);
        AddRepeated(RankSets(1), 2, RankSets(3), 1);
        AddDistinct(allUniqueValues, unconnected);
        Array.Sort(products, values);

        void AddDistinct(int[] table, int[] rankSets)
        {
            foreach (var ranks in rankSets)
            {
                table[ranks] = ++value;
            }
        }

        void AddRepeated(List<int> leading, int leadingCopies, List<int> trailing, int trailingCopies)
        {
            foreach (var lead in leading)
            {
                foreach (var trail in trailing)
                {
                    if ((lead & trail) == 0)
                    {
                        products[repeated] = PrimeProduct(lead, leadingCopies) * PrimeProduct(trail, trailingCopies);
                        values[repeated++] = ++value;
                    }
                }
            }
        }
    }

    /// <summary>Every set of so many ranks, strongest first.</summary>
    private static List<int> RankSets(int size)
    {
        List<int> sets = [];
        for (var ranks = RoyalRanks; ranks > 0; ranks--)
        {
            if (BitOperations.PopCount((uint)ranks) == size)
            {
                sets.Add(ranks);
            }
        }

        return sets;
    }

    private static int PrimeProduct(int ranks, int copies)
    {
        var product = 1;
        for (; ranks != 0; ranks &= ranks - 1)
        {
            for (var copy = 0; copy < copies; copy++)
            {
                product *= CardLookupTables.rank2PrimeTable[BitOperations.TrailingZeroCount(ranks)];
            }
        }

        return product;
    }
}
