namespace Zelvo.Ui;

/// <summary>What a widget inherits from those around it. The transform leads to pixels, and the clip is in pixels.</summary>
internal readonly record struct PaintState(Matrix3x2 Transform, float Opacity = 1, float Brightness = 1, float Grayscale = 0)
{
    private static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    // A neutral grey looks brown beside the theme's blues.
    private static readonly Vector3 Slate = new(0.9f, 0.96f, 1.2f);

    public SKRect? Clip { get; init; }

    public bool Recolors => Brightness != 1 || Grayscale != 0;

    public PaintState Within(Matrix3x2 local, float opacity, float brightness, float grayscale) => this with
    {
        Transform = local * Transform,
        Opacity = Opacity * Math.Min(opacity, 1),
        Brightness = Brightness * brightness,
        Grayscale = Math.Max(Grayscale, grayscale),
    };

    public SKColor Apply(SKColor color)
    {
        var rgb = new Vector3(color.Red, color.Green, color.Blue);
        rgb = Vector3.Lerp(rgb, Slate * Vector3.Dot(rgb, Luminance), Grayscale) * Brightness;
        rgb = Vector3.Clamp(rgb, Vector3.Zero, new Vector3(255));
        return new SKColor((byte)rgb.X, (byte)rgb.Y, (byte)rgb.Z, (byte)(color.Alpha * Opacity));
    }

    /// <summary>Does to an image's colours what <see cref="Apply"/> does to one colour.</summary>
    public SKColorFilter CreateFilter()
    {
        var (gray, kept) = (Luminance * Grayscale * Brightness, (1 - Grayscale) * Brightness);
        var (red, green, blue) = (gray * Slate.X, gray * Slate.Y, gray * Slate.Z);
        return SKColorFilter.CreateColorMatrix(
        [
            red.X + kept, red.Y, red.Z, 0, 0,
            green.X, green.Y + kept, green.Z, 0, 0,
            blue.X, blue.Y, blue.Z + kept, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}
