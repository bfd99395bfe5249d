/*
 * Compares two ways to value a seven-card hand, for speed and for equal results, and times an
 * estimate made on the flop. Run first times the building of the tables, then passes the same
 * random hands to each method through TimeEach, and last counts the types of all seven-card hands
 * against KnownCounts. It prints the figures as text and as one line of JSON, and the exit code is
 * 1 if values or counts differ.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Zelvo.Poker.Engine;

namespace Zelvo.Tools;

/// <summary>Times the value-only evaluation against the subset walk, and checks it on every seven-card hand.</summary>
public static class EvaluatorBench
{
    private const int HandSize = 7;
    private const int RandomHands = 50_000;
    /// <summary>
    /// An estimate takes far longer than a single evaluation, so only the first few hands are used
    /// for it.
    /// </summary>
    private const int Flops = 50;
    private const double SecondsPerFigure = 2;

    /// <summary>How many of the 133,784,560 seven-card hands are of each <see cref="CardHandType"/>.</summary>
    private static readonly long[] KnownCounts =
        [23_294_460, 58_627_800, 31_433_400, 6_461_620, 6_180_020, 4_047_644, 3_473_184, 224_848, 37_260, 4_324];

    /// <summary>
    /// Sets of one card each, so that the count can add a card by its index without building a set
    /// again.
    /// </summary>
    private static readonly CardSet[] Singles = [.. CardIteratorFactory.allAvailableCards.Select(card => CardSet.Of(card))];

    public static Command Create()
    {
        var command = new Command("evaluator", "Times the evaluator and the estimate, and counts all seven-card hands.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        // This has to be the first use of BestHandValue: the tables are built on it, and any
        // earlier call would leave nothing to time here and later ones would be measured with
        // them.
        var tables = Seconds(() => BestHandValue.Of(new CardSet(0b1_1111)));
        Console.WriteLine($"Building the tables:  {tables * 1e3:F1} ms");

        // The fixed seed gives each run the same hands, and the arrays are made beforehand so that
        // dealing isn't timed.
        var hands = CardIteratorFactory.RandomHandIterator([], [], HandSize, RandomHands, includeBoard: false, seed: 1)
            .Select(hand => hand.ToArray())
            .ToArray();
        var (evaluator, best) = (new CardHandEvaluator(), new Card[CardSubsetIterator.outputLength]);
        var (walk, walked) = TimeEach(hands, hand => evaluator.FindBestSubset(hand, best));
        var (direct, values) = TimeEach(hands, hand => BestHandValue.Of(CardSet.Of(hand)));
        // The first two cards are the player's own and the next three the flop; the other two are
        // not used.
        var (flop, _) = TimeEach(hands[..Flops], hand =>
            new HandStrengthEstimate(hand[..2], hand[2..5], 1).Complete().totalIterations);
        var valuesMatch = walked.SequenceEqual(values);
        Console.WriteLine($"Subset walk:          {walk * 1e9:F1} ns a hand");
        Console.WriteLine($"Value only:           {direct * 1e9:F1} ns a hand, {(valuesMatch ? "the same" : "DIFFERENT")} values");
        Console.WriteLine($"Flop estimate:        {flop * 1e3:F3} ms");

        var countsMatch = CountAllHands();
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            speedup = Math.Round(walk / direct, 1),
            handsPerSecond = (long)(1 / direct),
            flopEstimateMs = Math.Round(flop * 1e3, 3),
            countsMatch,
        }));
        return valuesMatch && countsMatch ? 0 : 1;
    }

    /// <summary>The seconds a hand takes in the median pass, which neither the warm-up nor a busy moment decides.</summary>
    private static (double Seconds, int[] Results) TimeEach(Card[][] hands, Func<Card[], int> evaluate)
    {
        var results = new int[hands.Length];
        List<double> passes = [];
        // Runs at least one pass, since the sum of none is 0, and goes on until the passes add up
        // to two seconds. Each pass overwrites the results with those of the same hands.
        while (passes.Sum() < SecondsPerFigure)
        {
            passes.Add(Seconds(EvaluateAll));
        }

        // With five passes this takes the third shortest, and divides it by the hands in a pass.
        return (passes.Order().ElementAt(passes.Count / 2) / hands.Length, results);

        void EvaluateAll()
        {
            for (var i = 0; i < hands.Length; i++)
            {
                results[i] = evaluate(hands[i]);
            }
        }
    }

    private static double Seconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private static bool CountAllHands()
    {
        // Indexed by the number of the CardHandType, in the same order as KnownCounts.
        var counts = new long[KnownCounts.Length];
        var seconds = Seconds(() => CountCompletions(default, 0, HandSize, counts));
        Console.WriteLine($"All {counts.Sum():N0} hands: {seconds:F1} s");
        foreach (var (type, count) in counts.Index().Reverse())
        {
            var remark = count == KnownCounts[type] ? "" : $", not {KnownCounts[type]:N0}";
            Console.WriteLine($"  {(CardHandType)type,-14}{count,12:N0}{remark}");
        }

        return counts.SequenceEqual(KnownCounts);
    }

    /// <summary>
    /// Adds cards in ascending index only, so each hand is counted once and not once per order of
    /// its cards. The loop stops where too few cards would be left: with 52 cards and 7 missing,
    /// the first goes up to index 45, which leaves exactly 46 to 51 for the other six.
    /// </summary>
    private static void CountCompletions(CardSet held, int firstCard, int missing, long[] counts)
    {
        for (var card = firstCard; card <= Singles.Length - missing; card++)
        {
            if (missing == 1)
            {
                counts[(int)CardHandEvaluator.HandValueToHandType(BestHandValue.Of(held | Singles[card]))]++;
            }
            else
            {
                CountCompletions(held | Singles[card], card + 1, missing - 1, counts);
            }
        }
    }
}
