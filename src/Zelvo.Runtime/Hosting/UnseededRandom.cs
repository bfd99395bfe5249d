namespace Zelvo.Runtime;

/// <summary>Random choices that need not agree between clients.</summary>
public static class UnseededRandom
{
    /// <summary>A number from 0 up to but excluding 1.</summary>
    public static float Value => Source.NextSingle();

    private static Random Source => Application.Current.Host.Random;

    /// <summary>An integer from <paramref name="min"/> up to but excluding <paramref name="max"/>; the minimum for an empty range.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => min + (Value * (max - min));

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        return new Guid(bytes);
    }
}
