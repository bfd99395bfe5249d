/*
 * Renders an artwork to an image on first request and hands out the same image until memory runs
 * over budget. Get stamps a sprite with the current frame number, and EndFrame, called after a
 * frame's last Get, may dispose those without that stamp. The cache owns the images, so callers
 * must not dispose them or count on them after the frame.
 */
namespace Zelvo.Ui;

/// <summary>The image of every artwork at every size in use.</summary>
internal sealed class SpriteCache : IDisposable
{
    private const long Budget = 96 << 20;

    private readonly Dictionary<Key, Sprite> sprites = [];
    private long bytes;
    private long frame;

    /// <summary>The artwork at so many pixels, with a margin of <c>Overhang</c> pixels around it.</summary>
    public (SKImage Image, int Overhang) Get(IArtwork artwork, int width, int height, float scale)
    {
        var key = new Key(artwork, width, height, scale);
        if (!sprites.TryGetValue(key, out var sprite))
        {
            sprites[key] = sprite = Render(key);
            bytes += sprite.Image.Info.BytesSize;
        }

        sprite.LastFrame = frame;
        return (sprite.Image, sprite.Overhang);
    }

    public void EndFrame()
    {
        if (bytes > Budget)
        {
            // Must come before the count goes up, or the sprites just used would be dropped too.
            DropUnusedSince(frame);
        }

        frame++;
    }

    /// <summary>
    /// No stamp reaches long.MaxValue, so this drops every sprite.
    /// </summary>
    public void Dispose() => DropUnusedSince(long.MaxValue);

    private static Sprite Render(Key key)
    {
        // Rounded up to whole pixels: 3 units at scale 1.5 make 4.5, so 5 pixels on each side.
        var overhang = (int)MathF.Ceiling(key.Artwork.Overhang * key.Scale);
        var image = Raster.Render(key.Width + (2 * overhang), key.Height + (2 * overhang), canvas =>
        {
            canvas.Translate(overhang, overhang);
            canvas.Scale(key.Scale);
            key.Artwork.Draw(canvas, new SKSize(key.Width / key.Scale, key.Height / key.Scale));
        });
        return new Sprite(image, overhang);
    }

    private void DropUnusedSince(long firstKept)
    {
        foreach (var (key, sprite) in sprites)
        {
            if (sprite.LastFrame < firstKept)
            {
                bytes -= sprite.Image.Info.BytesSize;
                sprite.Image.Dispose();
                sprites.Remove(key);
            }
        }
    }

    private readonly record struct Key(IArtwork Artwork, int Width, int Height, float Scale);

    private sealed record Sprite(SKImage Image, int Overhang)
    {
        public long LastFrame { get; set; }
    }
}
