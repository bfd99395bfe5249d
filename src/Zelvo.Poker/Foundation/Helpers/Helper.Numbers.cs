using System.Numerics;
using SkiaSharp;

namespace Zelvo.Poker.Foundation;

public static partial class Helper
{
    /// <summary>Wraps a value into the inclusive range, by one period at most.</summary>
    public static int ClampRepeat(int value, int min, int max)
    {
        var period = max - min + 1;
        return min == max ? max : value > max ? value - period : value < min ? value + period : value;
    }

    /// <summary>Rounds to a multiple of the step: away from zero once more than a third of the way there.</summary>
    public static int RoundTo(float number, int step)
    {
        var rounded = (int)MathF.Round(number);
        var rest = rounded % step;
        return rounded - rest + (Math.Abs(rest) > step / 3 ? Math.Sign(rounded) * step : 0);
    }

    public static float ULerp(float from, float to, float t) => from + ((to - from) * t);

    public static Vector3 ULerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    public static int NthPowerOfTwo(int n) => 1 << Math.Max(n, 0);

    public static SKColorF ColorFromInt(int rgb) => new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f);

    public static int IntFromColor(SKColorF color) =>
        ((int)(color.Red * 255) << 16) + ((int)(color.Green * 255) << 8) + (int)(color.Blue * 255);

    public static float ProgressWithinBounds(float value, float min, float max) => (value - min) / (max - min);

    public static float ProgressWithinBoundsClamped(float value, float min, float max) =>
        ProgressWithinBounds(Math.Clamp(value, min, max), min, max);

    /// <summary>1 at both bounds, sloping down to <paramref name="middle"/> across the inner range.</summary>
    public static float GetInwardTaperedValue(float value, float min, float rangeStart, float rangeEnd, float max, float middle) =>
        value < rangeStart ? ULerp(1, middle, ProgressWithinBoundsClamped(value, min, rangeStart))
        : value > rangeEnd ? ULerp(middle, 1, ProgressWithinBoundsClamped(value, rangeEnd, max))
        : middle;

    public static List<int> GetOrderedIntList(int from, int exclusiveTo) =>
        [.. Enumerable.Range(from, Math.Max(exclusiveTo - from, 0))];

    public static float GetGaussianRandom(float mean, float deviation)
    {
        // Taken from (0, 1], as the logarithm of 0 is infinite.
        var radius = MathF.Sqrt(-2 * MathF.Log(1 - UnseededRandom.Value));
        return (radius * MathF.Sin(MathF.Tau * UnseededRandom.Value) * deviation) + mean;
    }

    /// <summary>The shorter way between two places on a ring of that length.</summary>
    public static int CyclicDistance(int a, int b, int length) => Math.Min(Math.Abs(a - b), Math.Abs(length - Math.Abs(a - b)));
}
