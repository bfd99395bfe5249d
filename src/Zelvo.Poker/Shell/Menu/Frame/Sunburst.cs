/*
 * Paints a disc of light and 14 rays over it, clipped to the rounded box. Both use one radial
 * gradient that is fully transparent at the distance reach, so neither shows an outer edge.
 */
using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Rays of light that fade away from a point on a rounded box's middle line.</summary>
public sealed record Sunburst(float Radius, float CenterY) : IArtwork
{
    private const int Rays = 14;

    public void Draw(SKCanvas canvas, SKSize size)
    {
        var (center, reach) = (new SKPoint(size.Width / 2, CenterY), Math.Min(size.Width, size.Height) * 0.8f);
        var circle = SKRect.Create(center.X - reach, center.Y - reach, 2 * reach, 2 * reach);
        // Undoes the clip on leaving, so that later drawing on this canvas is not cut.
        using var restore = new SKAutoCanvasRestore(canvas);
        using var box = new SKRoundRect(SKRect.Create(size), Radius);
        using var light = SKShader.CreateRadialGradient(
            center, reach, [SKColors.White.Faded(0.2f), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, IsDither = true, Shader = light };
        canvas.ClipRoundRect(box, antialias: true);
        canvas.DrawCircle(center, reach, paint);
        for (var ray = 0; ray < Rays; ray++)
        {
            // Rays start about 25.7 degrees apart and are half as wide, so gaps and rays are
            // equal.
            canvas.DrawArc(circle, ray * 360f / Rays, 180f / Rays, useCenter: true, paint);
        }
    }
}
