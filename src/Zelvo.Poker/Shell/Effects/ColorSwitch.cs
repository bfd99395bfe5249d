/*
 * Recolours the background by turning the hue of two base colours. SwitchColor stores the palette
 * number and ColorCase starts two routines side by side: the inherited Burst, which speeds the
 * animator up, and Blend, which moves from the current colours to the new pair. Each step goes
 * through Apply, which records the pair in color1 and color2 and writes it to the Material that
 * the lights paint from.
 */
using System.Numerics;

namespace Zelvo.Poker.Shell;

/// <summary>Blends the background that it is on from one of five palettes to another, with a burst of rotation.</summary>
public sealed class ColorSwitch : RotationBurst
{
    private const int BasePalette = 3;
    private const float Shade = 0.3f;

    public int colorPallete = 1;
    public Routine? rotation;
    public Vector4 colorA1 = new(0.51f, 0.2f, 0.647f, 1);
    public Vector4 colorA2 = new(0.262f, 0.407f, 0.647f, 1);
    public Vector4 color1;
    public Vector4 color2;
    public float hueShifter;
    public float colorShiftValue = 0.075f;

    /// <summary>A blend's progress in each frame, however long the frame.</summary>
    public float caseSpeed = 0.025f;

    /// <summary>
    /// The cast throws unless this component sits on an AnimatedBackground.
    /// </summary>
    public AnimatedBackground bg => (AnimatedBackground)GameObject;

    /// <summary>
    /// Worked out on each read from the base colour and colorShiftValue, so a change to either
    /// counts from the next switch.
    /// </summary>
    public Vector4 lerpColorA1 => InPalette(1, colorA1);

    public Vector4 lerpColorA2 => InPalette(2, colorA1);

    public Vector4 lerpColorA3 => InPalette(3, colorA1);

    public Vector4 lerpColorA4 => InPalette(4, colorA1);

    public Vector4 lerpColorA5 => InPalette(5, colorA1);

    public Vector4 lerpColorB1 => InPalette(1, colorA2);

    public Vector4 lerpColorB2 => InPalette(2, colorA2);

    public Vector4 lerpColorB3 => InPalette(3, colorA2);

    public Vector4 lerpColorB4 => InPalette(4, colorA2);

    public Vector4 lerpColorB5 => InPalette(5, colorA2);

    /// <summary>A colour with its hue turned by a fraction of the circle.</summary>
    public static Vector4 ColorVariables(Vector4 color, float hueShift)
    {
        var value = Math.Max(color.X, Math.Max(color.Y, color.Z));
        var chroma = value - Math.Min(color.X, Math.Min(color.Y, color.Z));
        // Hue in sixths of the circle, from whichever channel is largest. Grey has no chroma, so
        // it takes 0 to avoid a division by zero.
        var sixths = chroma == 0 ? 0
            : value == color.X ? (color.Y - color.Z) / chroma
            : value == color.Y ? 2 + ((color.Z - color.X) / chroma)
            : 4 + ((color.X - color.Y) / chroma);
        return new Vector4(Channel(5), Channel(3), Channel(1), color.W);

        float Channel(int start)
        {
            // The second remainder lifts a negative result into 0 to 6, since % keeps the sign in
            // C#. Red turned by a third has sixths 0 and a shift of 2: the channels land at 1, 5
            // and 3 and give 0, 1, 0, which is green.
            var at = (((start + sixths + (6 * hueShift)) % 6) + 6) % 6;
            return value - (chroma * Math.Clamp(Math.Min(at, 4 - at), 0, 1));
        }
    }

    /// <summary>Palettes count from 1; any other number only plays the burst.</summary>
    public void SwitchColor(int color)
    {
        colorPallete = color;
        ColorCase();
    }

    public void ColorCase()
    {
        rotation = StartRoutine(Burst());
        (Vector4, Vector4)[] palettes =
        [
            (lerpColorA1, lerpColorB1), (lerpColorA2, lerpColorB2), (lerpColorA3, lerpColorB3),
            (lerpColorA4, lerpColorB4), (lerpColorA5, lerpColorB5),
        ];
        if (colorPallete >= 1 && colorPallete <= palettes.Length)
        {
            var (first, second) = palettes[colorPallete - 1];
            StartRoutine(Blend(first, second));
        }
    }

    public void OnPause() => rotation?.Stop();

    protected override void OnCreated() => Apply(colorA1, colorA2);

    /// <summary>
    /// Palette 3 is the base pair unchanged. Palettes 1 and 5 lie 0.15 of the circle (54 degrees)
    /// to either side.
    /// </summary>
    private Vector4 InPalette(int palette, Vector4 color) => ColorVariables(color, (palette - BasePalette) * colorShiftValue);

    private IEnumerator Blend(Vector4 first, Vector4 second)
    {
        var (from1, from2) = (color1, color2);
        // Progress grows before it is applied and the loop ends only beyond 1, so the last step
        // lands exactly on the target. At 0.025 that takes about forty frames; caseSpeed must be
        // above 0 or the loop never ends.
        for (var progress = 0f; progress <= 1;)
        {
            progress += caseSpeed;
            Apply(Vector4.Lerp(from1, first, Math.Min(progress, 1)), Vector4.Lerp(from2, second, Math.Min(progress, 1)));
            yield return null;
        }
    }

    private void Apply(Vector4 first, Vector4 second)
    {
        (color1, color2) = (first, second);
        bg.Material.SetColor("_ColR1", first);
        // The shade comes off alpha too, and can push a channel below 0: a green of 0.2 becomes
        // -0.1. Material keeps that, and BackgroundLights clamps it when it paints.
        bg.Material.SetColor("_ColR2", second - new Vector4(Shade));
        bg.Material.SetColor("_ColG1", second);
        bg.Material.SetColor("_ColG2", first - new Vector4(Shade));
    }
}
