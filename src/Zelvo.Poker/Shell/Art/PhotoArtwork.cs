using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A bitmap, such as a downloaded portrait, cut to a circle.</summary>
public sealed record PhotoArtwork(SKImage Photo) : IArtwork
{
    /// <summary>Null for bytes that are no picture.</summary>
    public static PhotoArtwork? Decode(byte[] encoded) =>
        encoded.Length > 0 && SKImage.FromEncodedData(encoded) is { } photo ? new(photo) : null;

    public void Draw(SKCanvas canvas, SKSize size)
    {
        var box = SKRect.Create(size);
        using var circle = new SKRoundRect(box, size.Width / 2);
        canvas.ClipRoundRect(circle, antialias: true);
        canvas.DrawImage(Photo, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
