/*
 * Mixes colours channel by channel, alpha included, and fades by scaling the alpha a colour
 * already has instead of replacing it.
 */
namespace Zelvo.Ui;

public static class ColorExtensions
{
    /// <summary>The colour at an opacity from 0 to 1.</summary>
    public static SKColor Faded(this SKColor color, float opacity) =>
        color.WithAlpha((byte)(color.Alpha * Math.Clamp(opacity, 0, 1)));

    public static SKColor MixedWith(this SKColor color, SKColor other, float amount)
    {
        return new SKColor(
            Mix(color.Red, other.Red), Mix(color.Green, other.Green), Mix(color.Blue, other.Blue), Mix(color.Alpha, other.Alpha));

        // Rounded because the cast alone would truncate: 0 to 255 at 0.5 is 127.5 and gives 128.
        byte Mix(byte from, byte to) => (byte)MathF.Round(float.Lerp(from, to, Math.Clamp(amount, 0, 1)));
    }
}
