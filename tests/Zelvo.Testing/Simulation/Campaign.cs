using System.Collections.Concurrent;

namespace Zelvo.Testing;

/// <summary>
/// Runs many seeds side by side, each on a thread of its own: a world holds its games' state in its own applications, which
/// belong to the thread that runs them, so a seed gives the same run alone and among others.
/// </summary>
public static class Campaign
{
    /// <summary>As much as a process's main thread has, for the deepest step routines.</summary>
    private const int StackSize = 8 << 20;

    /// <summary>
    /// Runs <paramref name="run"/> for each seed, at most <paramref name="jobs"/> at a time, and hands each result to
    /// <paramref name="finished"/> on the calling thread as soon as it is in.
    /// A run that throws is taken for a breach that names the exception.
    /// </summary>
    /// <returns>The results in the order in which they came in.</returns>
    public static IReadOnlyList<SimulationResult> Run(
        IEnumerable<int> seeds, int jobs, Func<int, SimulationResult> run, Action<SimulationResult>? finished = null)
    {
        using var pending = seeds.GetEnumerator();
        using var done = new BlockingCollection<SimulationResult>();
        var running = jobs;
        for (var job = 0; job < jobs; job++)
        {
            new Thread(Work, StackSize) { IsBackground = true, Name = $"Campaign job {job + 1}" }.Start();
        }

        var results = new List<SimulationResult>();
        foreach (var result in done.GetConsumingEnumerable())
        {
            results.Add(result);
            finished?.Invoke(result);
        }

        return results;

        void Work()
        {
            try
            {
                while (Next() is { } seed)
                {
                    done.Add(RunSafely(seed));
                }
            }
            finally
            {
                if (Interlocked.Decrement(ref running) == 0)
                {
                    done.CompleteAdding();
                }
            }
        }

        int? Next()
        {
            lock (pending)
            {
                return pending.MoveNext() ? pending.Current : null;
            }
        }

        SimulationResult RunSafely(int seed)
        {
            try
            {
                return run(seed);
            }
            catch (Exception exception)
            {
                return new SimulationResult(0, $"Seed {seed}: {exception.GetType().Name}: {exception.Message}", 0, 0, 0, 0, 0)
                {
                    Seed = seed,
                };
            }
        }
    }
}
