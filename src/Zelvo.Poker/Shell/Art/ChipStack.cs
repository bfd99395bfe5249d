using System.Numerics;
using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>An amount as a pile of chips that stands on the bottom of a square box. Each colour is worth ten of the one before.</summary>
public sealed class ChipStack : Widget
{
    private const int MostChips = 5;

    private static readonly string[] Colors = ["blue", "red", "green", "black", "purple", "orange"];

    public ChipStack(float side, long amount = 0) => (Size, Amount) = (new Vector2(side), amount);

    /// <summary>Nothing shows for 0.</summary>
    public long Amount
    {
        get;
        set
        {
            field = value;
            Background = value > 0 ? Pile.Of(value) : null;
        }
    }

    /// <summary>The amount's two leading digits, so that few pictures serve all amounts.</summary>
    private sealed record Pile(int Magnitude, int Large, int Small) : IArtwork
    {
        // Of a chip's width.
        private const float ChipHeight = 0.55f;
        private const float Thickness = 0.12f;
        private const float Stagger = 0.05f;

        public static Pile Of(long amount)
        {
            var magnitude = 0;
            for (; amount >= 100; amount /= 10)
            {
                magnitude++;
            }

            var small = (int)((amount % 10) + 4) / 5;
            return new Pile(magnitude, Math.Min((int)amount / 10, MostChips - small), small);
        }

        public void Draw(SKCanvas canvas, SKSize size)
        {
            var width = size.Width * (1 - Stagger);
            for (var i = 0; i < Large + Small; i++)
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                var color = Colors[(Magnitude + (i < Large ? 1 : 0)) % Colors.Length];
                canvas.Translate(i % 2 * Stagger * width, size.Height - (width * (ChipHeight + (i * Thickness))));
                new SvgArtwork($"Art/Chips/{color}-side").Draw(canvas, new SKSize(width, width * ChipHeight));
            }
        }
    }
}
