/*
 * Maps linear time to eased progress by closed formulas. OutBack passes 1, peaking near 1.1 at
 * about t = 0.58, and ThereAndBack is at 0 again when t is 1.
 */
namespace Zelvo.Ui;

public static class Easing
{
    /// <summary>The eased progress at a time from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.InOutCubic => t < 0.5f ? Ease.InCubic.At(2 * t) / 2 : 1 - (Ease.InCubic.At(2 - (2 * t)) / 2),
        Ease.OutSine => float.SinPi(t / 2),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.OutBack => 1 + ((t - 1) * (t - 1) * ((2.7f * (t - 1)) + 1.7f)),
        Ease.ThereAndBack => (1 - float.CosPi(2 * t)) / 2,
        _ => t,
    };
}
