namespace Zelvo.Ui;

/// <summary>An SVG resource, fitted into the box. A side that is left automatic follows the picture's proportions.</summary>
public class Image(string? source = null) : Widget
{
    private SvgArtwork artwork = new(source ?? "");

    public Image(string? source, float side) : this(source) => Size = new Vector2(side);

    /// <summary>The resource's name, such as "Art/Icons/close"; null shows nothing.</summary>
    public string? Source
    {
        get => artwork.Resource.Length == 0 ? null : artwork.Resource;
        set => SetLayout(ref artwork, artwork with { Resource = value ?? "" });
    }

    /// <inheritdoc cref="SvgArtwork.Tint"/>
    public SKColor? Tint { get => artwork.Tint; set => SetLook(ref artwork, artwork with { Tint = value }); }

    /// <inheritdoc cref="SvgArtwork.Radius"/>
    public float Radius { get => artwork.Radius; set => SetLook(ref artwork, artwork with { Radius = value }); }

    protected override Vector2 MeasureContent(float maxWidth)
    {
        if (Source is null || artwork.NaturalSize is not { Width: > 0, Height: > 0 } natural)
        {
            return Vector2.Zero;
        }

        var scale = !float.IsNaN(Width) ? maxWidth / natural.Width
            : !float.IsNaN(Height) ? (Height - Padding.Total.Y) / natural.Height
            : Math.Min(1, maxWidth / natural.Width);
        return new Vector2(natural.Width, natural.Height) * scale;
    }

    protected override void Paint(Painter painter)
    {
        if (Source is not null)
        {
            painter.Artwork(artwork, Padding.Shrink(Box));
        }
    }
}
