namespace Zelvo.Poker.Foundation;

/// <summary>
/// Knuth's subtractive generator. Clients exchange seeds, never numbers, so every bit of every draw, and how many draws
/// an operation takes, is part of the table protocol.
/// </summary>
public class SubtractiveRandom
{
    private const int Modulus = int.MaxValue;
    private const int SeedConstant = 161803398;
    private const int Lag = 55;

    // Entry 0 is never used.
    private readonly int[] seedArray = new int[Lag + 1];
    private int inext;
    private int inextp = 21;

    public SubtractiveRandom(int seed)
    {
        var mj = SeedConstant - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        var mk = 1;
        seedArray[Lag] = mj;
        for (var i = 1; i < Lag; i++)
        {
            seedArray[21 * i % Lag] = mk;
            (mj, mk) = (mk, Wrap(mj - mk));
        }

        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 1; i <= Lag; i++)
            {
                seedArray[i] = Wrap(seedArray[i] - seedArray[1 + ((i + 30) % Lag)]);
            }
        }
    }

    /// <summary>A number from 0 up to but excluding <see cref="int.MaxValue"/>.</summary>
    public virtual int Next() => Draw();

    /// <summary>A number from the minimum up to but excluding the maximum. A range wider than 31 bits takes two draws.</summary>
    public virtual int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        var range = (long)maxValue - minValue;
        return (int)((long)((range <= Modulus ? Sample() : WideSample()) * range) + minValue);
    }

    public virtual int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(Sample() * maxValue);
    }

    public virtual double NextDouble() => Sample();

    public virtual void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (byte)Draw();
        }
    }

    protected virtual double Sample() => Draw() * (1.0 / Modulus);

    private static int Wrap(int value) => value < 0 ? value + Modulus : value;

    private double WideSample()
    {
        var magnitude = Draw();
        var signed = Draw() % 2 == 0 ? -magnitude : magnitude;
        return (signed + (Modulus - 1.0)) / ((2.0 * Modulus) - 1);
    }

    private int Draw()
    {
        inext = inext == Lag ? 1 : inext + 1;
        inextp = inextp == Lag ? 1 : inextp + 1;
        var difference = seedArray[inext] - seedArray[inextp];
        return seedArray[inext] = difference == Modulus ? Modulus - 1 : Wrap(difference);
    }
}
