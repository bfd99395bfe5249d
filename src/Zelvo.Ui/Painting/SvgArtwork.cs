namespace Zelvo.Ui;

/// <summary>An SVG resource, fitted into the box with its proportions kept.</summary>
public sealed record SvgArtwork(string Resource) : IArtwork
{
    /// <summary>Replaces every colour, as for an icon.</summary>
    public SKColor? Tint { get; init; }

    /// <summary>Rounds the box's corners off; <see cref="BoxStyle.Round"/> cuts out a circle.</summary>
    public float Radius { get; init; }

    /// <summary>The size that the file gives itself; empty when there is no such file.</summary>
    public SKSize NaturalSize => SvgLibrary.Find(Resource)?.CullRect.Size ?? default;

    public void Draw(SKCanvas canvas, SKSize size)
    {
        if (SvgLibrary.Find(Resource) is not { } picture)
        {
            return;
        }

        if (Radius > 0)
        {
            using var shape = new SKRoundRect(SKRect.Create(size), Math.Min(Radius, Math.Min(size.Width, size.Height) / 2));
            canvas.ClipRoundRect(shape, antialias: true);
        }

        var source = picture.CullRect;
        canvas.Translate(size.Width / 2, size.Height / 2);
        canvas.Scale(Math.Min(size.Width / source.Width, size.Height / source.Height));
        canvas.Translate(-source.MidX, -source.MidY);
        using var tint = Tint is { } color ? SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn) : null;
        using var paint = new SKPaint { ColorFilter = tint };

        // In a layer, so that the rounded edge is blended once and not once for each shape.
        canvas.SaveLayer(paint);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}
