/*
 * Renders a branch once through Painter.Divert, keeps the image with its corner and scale, and
 * blits it at each Draw; Suits tells whether it still fits the painter.
 */
namespace Zelvo.Ui;

/// <summary>A branch of widgets drawn once into an image.</summary>
internal sealed class Snapshot : IDisposable
{
    private readonly SKImage image;
    private readonly Vector2 corner;
    private readonly float scale;
    private readonly Viewport viewport;

    public Snapshot(Painter painter, SKRect extent, Action<Painter> draw)
    {
        (scale, viewport) = (painter.RasterScale, painter.Viewport);
        var pixels = SKRectI.Round(Matrix3x2.CreateScale(scale).Map(extent));
        corner = new Vector2(pixels.Left, pixels.Top) / scale;
        // At this scale RasterScale comes out the same inside the branch, since zooms of 1, 2 and
        // 4 map to themselves.
        var transform = new Matrix3x2(scale, 0, 0, scale, -pixels.Left, -pixels.Top);
        image = Raster.Render(pixels.Width, pixels.Height, canvas => painter.Divert(canvas, transform, draw));
    }

    public bool Suits(Painter painter) => scale == painter.RasterScale && viewport == painter.Viewport;

    public void Draw(Painter painter) => painter.Blit(image, corner, scale);

    public void Dispose() => image.Dispose();
}
