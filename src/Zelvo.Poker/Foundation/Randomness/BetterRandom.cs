namespace Zelvo.Poker.Foundation;

/// <summary>
/// The generator for everything that must come out alike on all clients. It counts its calls, so that
/// (<see cref="Seed"/>, <see cref="State"/>) recreates its position as long as every call took one draw.
/// </summary>
public sealed class BetterRandom(int seed) : SubtractiveRandom(seed)
{
    private int timesCalled;

    public BetterRandom()
        : this(Time.TickCount)
    {
    }

    public BetterRandom(int seed, int state)
        : this(seed)
    {
        while (State < state)
        {
            Next();
        }
    }

    public int Seed { get; } = seed;

    /// <summary>The number of calls made so far.</summary>
    public int State => timesCalled;

    public override int Next()
    {
        timesCalled++;
        return base.Next();
    }

    public override int Next(int minValue, int maxValue)
    {
        timesCalled++;
        return base.Next(minValue, maxValue);
    }

    public override int Next(int maxValue)
    {
        timesCalled++;
        return base.Next(maxValue);
    }

    public override double NextDouble()
    {
        timesCalled++;
        return base.NextDouble();
    }

    public override void NextBytes(byte[] buffer)
    {
        timesCalled++;
        base.NextBytes(buffer);
    }

    /// <summary>A number from 0 to 1; rounding can make it exactly 1.</summary>
    public float NextFloat() => (float)NextDouble();
}
