using System.Diagnostics;

namespace Zelvo.Tools;

/// <summary>Counts the deliveries that are due and those that happen, and how long they take. Any thread may call.</summary>
internal sealed class RelayMeter
{
    private const int BucketsPerMs = 10;
    private const int LongestMs = 20_000;

    private readonly long startedAt = Stopwatch.GetTimestamp();
    private readonly int[] buckets = new int[LongestMs * BucketsPerMs + 1];
    private double timingFrom = double.MaxValue;
    private long missing;
    private long outOfOrder;

    /// <summary>Seconds since the meter was made.</summary>
    public double Now => Stopwatch.GetElapsedTime(startedAt).TotalSeconds;

    public long Missing => Interlocked.Read(ref missing);

    public long OutOfOrder => Interlocked.Read(ref outOfOrder);

    public long Timed => buckets.Sum(count => (long)count);

    /// <summary>Loss and order count from the first message; times only for those sent from now on.</summary>
    public void StartTiming() => Volatile.Write(ref timingFrom, Now);

    public void Expect(int deliveries) => Interlocked.Add(ref missing, deliveries);

    public void Delivered(double sentAt, bool inOrder)
    {
        if (sentAt >= Volatile.Read(ref timingFrom))
        {
            Interlocked.Increment(ref buckets[(int)Math.Ceiling(Math.Min((Now - sentAt) * 1000, LongestMs) * BucketsPerMs)]);
        }

        if (!inOrder)
        {
            Interlocked.Increment(ref outOfOrder);
        }

        Interlocked.Decrement(ref missing);
    }

    public double PercentileMs(double share)
    {
        var left = Math.Ceiling(Timed * share);
        return (double)Array.FindIndex(buckets, count => (left -= count) <= 0) / BucketsPerMs;
    }
}
