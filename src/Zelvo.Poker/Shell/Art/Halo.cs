/*
 * Centres a picture in a square and lays a wider glow behind it.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A picture standing in a pool of light.</summary>
internal sealed class Halo : Widget
{
    private const float Reach = 1.6f;

    public Halo(Widget picture, float side, SKColor light)
    {
        (Size, picture.Anchor) = (new Vector2(side), Anchor.Center);
        // The margin is negative: a side of 100 gives -30, so the glow spans 160.
        Children.Add([new Widget { Fill = Axes.Both, Margin = side * (1 - Reach) / 2, Background = Theme.Glow(light) }, picture]);
    }
}
