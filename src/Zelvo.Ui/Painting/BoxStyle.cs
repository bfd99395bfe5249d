namespace Zelvo.Ui;

/// <summary>A rounded box shaded from top to bottom. Vary one with <c>with</c>.</summary>
public sealed record BoxStyle(SKColor Top, SKColor Bottom, float Radius) : IArtwork
{
    /// <summary>A radius that makes a pill of any box, and a circle of a square.</summary>
    public const float Round = 10_000;

    public BoxStyle(SKColor color, float radius = 0) : this(color, color, radius)
    {
    }

    /// <summary>Shades from <see cref="Top"/> in the middle to <see cref="Bottom"/> at the sides instead.</summary>
    public bool Radial { get; init; }

    public SKColor Border { get; init; }

    public float BorderWidth { get; init; } = 1;

    public Shadow Shadow { get; init; }

    public float Overhang => Shadow.Reach;

    /// <summary>Cheap enough to draw directly, which also lets it change size or colour every frame.</summary>
    internal bool IsFlat => Top == Bottom && Shadow == default && Border.Alpha == 0;

    public void Draw(SKCanvas canvas, SKSize size)
    {
        var box = SKRect.Create(size);
        var radius = Math.Min(Radius, Math.Min(size.Width, size.Height) / 2);
        using var shape = new SKRoundRect(box, radius);
        DrawShadow(canvas, shape);

        using var shader = CreateShader(box);
        using var fill = new SKPaint { IsAntialias = true, IsDither = true, Shader = shader };
        canvas.DrawRoundRect(shape, fill);

        using var stroke = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = BorderWidth, Color = Border };
        shape.Deflate(BorderWidth / 2, BorderWidth / 2);
        canvas.DrawRoundRect(shape, stroke);
    }

    private SKShader CreateShader(SKRect box) => Radial
        ? SKShader.CreateRadialGradient(
            default, 1, [Top, Bottom], null, SKShaderTileMode.Clamp,
            SKMatrix.CreateScaleTranslation(box.MidX, box.MidY, box.MidX, box.MidY))
        : SKShader.CreateLinearGradient(default, new SKPoint(0, box.Bottom), [Top, Bottom], SKShaderTileMode.Clamp);

    private void DrawShadow(SKCanvas canvas, SKRoundRect shape)
    {
        if (Shadow.Color.Alpha == 0)
        {
            return;
        }

        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow.Blur / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = Shadow.Color, MaskFilter = blur };
        using var restore = new SKAutoCanvasRestore(canvas);
        using var covered = new SKRoundRect(shape);

        // The shadow must not show through a box that is translucent or fading.
        covered.Deflate(0.5f, 0.5f);
        canvas.ClipRoundRect(covered, SKClipOperation.Difference, antialias: true);
        canvas.Translate(0, Shadow.Drop);
        canvas.DrawRoundRect(shape, paint);
    }
}
