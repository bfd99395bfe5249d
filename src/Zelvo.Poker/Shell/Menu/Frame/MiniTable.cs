/*
 * Composes the table from nested rounded boxes instead of an image: the widget's own background is
 * the rail, and two children that fill it, inset by 16 and 40, add the felt and the betting line.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A small poker table as a picture. Children lie on its felt.</summary>
public sealed class MiniTable : Widget
{
    private static readonly BoxStyle Rail =
        new(0xFF4A4260, 0xFF1D1A2A, BoxStyle.Round) { Border = Theme.Hairline, Shadow = Theme.HighShadow };

    private static readonly BoxStyle Felt =
        new(Theme.Felt, Theme.FeltEdge, BoxStyle.Round) { Radial = true, Border = Theme.Gold, BorderWidth = 2 };

    private static readonly BoxStyle BettingLine =
        new(SKColors.Transparent, BoxStyle.Round) { Border = Theme.Hairline, BorderWidth = 2 };

    public MiniTable(Vector2 size)
    {
        (Anchor, Size, Background) = (Anchor.Center, size, Rail);
        // The felt has to come before the line, which lies on it; what a caller adds later follows
        // both.
        Children.Add([
            new Widget { Fill = Axes.Both, Margin = 16, Background = Felt },
            new Widget { Fill = Axes.Both, Margin = 40, Background = BettingLine },
        ]);
    }
}
