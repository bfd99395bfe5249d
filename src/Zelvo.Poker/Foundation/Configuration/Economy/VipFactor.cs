namespace Zelvo.Poker.Foundation;

/// <summary>
/// Applies a VIP factor to chips. The factor counts as the decimal number that it was written as and that the screens show:
/// in single precision, 500,000 times 1.04 falls short of 520,000.
/// </summary>
public static class VipFactor
{
    public static long RoundedDown(long chips, float factor) => long.CreateSaturating(chips * (decimal)factor);

    /// <summary>Half a chip counts as a whole one.</summary>
    public static long Rounded(long chips, float factor) => long.CreateSaturating((chips * (decimal)factor) + 0.5m);
}
