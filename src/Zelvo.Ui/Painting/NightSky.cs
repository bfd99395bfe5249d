namespace Zelvo.Ui;

/// <summary>The backdrop of every screen: dusk above the middle, falling off to night at the edges.</summary>
public sealed record NightSky : IArtwork
{
    public void Draw(SKCanvas canvas, SKSize size)
    {
        var oval = SKMatrix.CreateScaleTranslation(size.Width * 0.68f, size.Height * 0.95f, size.Width / 2, size.Height * 0.35f);
        using var shader = SKShader.CreateRadialGradient(default, 1, [Theme.Dusk, Theme.Night], null, SKShaderTileMode.Clamp, oval);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawRect(SKRect.Create(size), paint);
    }
}
