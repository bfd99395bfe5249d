/*
 * BeginFrame sets the canvas, the viewport and a fresh State, painting follows, and EndFrame
 * passes the frame's end on to both caches. Shapes and text take their colour through State.Apply
 * and go straight to the canvas, while artworks become images from sprites that the blitter lays
 * down. There is no target before the first BeginFrame or Divert, so nothing can be painted until
 * then.
 */
namespace Zelvo.Ui;

/// <summary>Paints in the current widget's coordinates, with the opacity and colouring that it inherits. Allocates nothing.</summary>
public sealed class Painter : IDisposable
{
    private readonly SpriteCache sprites = new();
    private readonly Blitter blitter = new();
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint stroke = new() { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round };
    private SKCanvas target = null!;

    internal Painter()
    {
    }

    /// <summary>Skia's canvas, set to the widget's coordinates. What is drawn on it directly inherits no opacity.</summary>
    public SKCanvas Canvas
    {
        get
        {
            // Set at every access, because the blitter leaves its own matrix on the same canvas.
            // Ask for Canvas again after a Blit or a change of State.
            var matrix = State.Transform.ToSkia();
            target.SetMatrix(in matrix);
            return target;
        }
    }

    internal PaintState State { get; set; }

    internal Viewport Viewport { get; private set; }

    /// <summary>Pixels to a unit for images made now. Its steps are wide, so that a growing widget keeps its images.</summary>
    internal float RasterScale
    {
        get
        {
            // Measures the transformed y axis, whose length turning doesn't change. With a
            // viewport scale of 1.5 and a widget at 1.3, zoom is 1.3 and images get 1.5 * 2 = 3
            // pixels to a unit.
            var zoom = new Vector2(State.Transform.M21, State.Transform.M22).Length() / Viewport.Scale;
            return Viewport.Scale * (zoom > 2.4f ? 4 : zoom > 1.2f ? 2 : 1);
        }
    }

    public void Artwork(IArtwork artwork, SKRect box)
    {
        if (artwork is BoxStyle { IsFlat: true } flat)
        {
            Rectangle(box, flat.Top, flat.Radius);
            return;
        }

        var scale = RasterScale;
        var (width, height) = ((int)MathF.Round(box.Width * scale), (int)MathF.Round(box.Height * scale));
        if (width > 0 && height > 0)
        {
            var (image, overhang) = sprites.Get(artwork, width, height, scale);
            // The overhang is in pixels, so it is divided by the scale to move the corner outwards
            // in units.
            Blit(image, new Vector2(box.Left, box.Top) - new Vector2(overhang / scale), scale);
        }
    }

    public void Rectangle(SKRect box, SKColor color, float radius = 0)
    {
        // Half the shorter side is the limit: BoxStyle.Round on 40 by 20 gives 10.
        radius = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
        fill.Color = State.Apply(color);
        Canvas.DrawRoundRect(box, radius, radius, fill);
    }

    public void Circle(Vector2 center, float radius, SKColor color)
    {
        fill.Color = State.Apply(color);
        Canvas.DrawCircle(center.X, center.Y, radius, fill);
    }

    /// <summary>A stroke along an oval, in degrees clockwise from the top.</summary>
    public void Arc(SKRect oval, float start, float sweep, float thickness, SKColor color)
    {
        (stroke.Color, stroke.StrokeWidth) = (State.Apply(color), thickness);
        Canvas.DrawArc(oval, start - 90, sweep, useCenter: false, stroke);
    }

    /// <summary>Confines painting to a box until the result is disposed.</summary>
    public ClipScope Clip(SKRect box)
    {
        var scope = new ClipScope(this, State.Clip);
        // Saved before clipping, since only a restore widens Skia's clip again.
        target.Save();
        Canvas.ClipRect(box);
        // Kept in pixels for IsClippedAway, which compares it with boxes under other transforms.
        State = State with { Clip = State.Transform.Map(box) };
        return scope;
    }

    public void Dispose()
    {
        sprites.Dispose();
        blitter.Dispose();
        fill.Dispose();
        stroke.Dispose();
    }

    internal void BeginFrame(SKCanvas canvas, Viewport viewport)
    {
        (target, Viewport, State) = (canvas, viewport, new PaintState(viewport.Transform));
        canvas.Clear(Theme.Night);
    }

    internal void EndFrame()
    {
        target.ResetMatrix();
        sprites.EndFrame();
        blitter.EndFrame();
    }

    internal bool IsClippedAway(SKRect box) => State.Clip is { } clip && !clip.IntersectsWith(State.Transform.Map(box));

    internal void Glyphs(SKTextBlob blob, Vector2 corner, SKColor color)
    {
        fill.Color = State.Apply(color);
        Canvas.DrawText(blob, corner.X, corner.Y, fill);
    }

    internal void Blit(SKImage image, Vector2 corner, float scale) => blitter.Draw(target, image, corner, scale, State);

    /// <summary>Paints on another canvas for a while, inheriting nothing.</summary>
    internal void Divert(SKCanvas canvas, Matrix3x2 transform, Action<Painter> draw)
    {
        // Viewport stays as it is, so RasterScale still measures against the same scale during the
        // diversion.
        var before = (target, State);
        (target, State) = (canvas, new PaintState(transform));
        draw(this);
        (target, State) = before;
    }

    /// <summary>
    /// Scopes must end innermost first and on the canvas they began on, as Restore undoes the
    /// latest Save of the present target. A default scope does nothing.
    /// </summary>
    public readonly struct ClipScope(Painter? painter, SKRect? outer) : IDisposable
    {
        public void Dispose()
        {
            if (painter is not null)
            {
                painter.target.Restore();
                painter.State = painter.State with { Clip = outer };
            }
        }
    }
}
