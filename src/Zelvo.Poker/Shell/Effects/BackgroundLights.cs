using SkiaSharp;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The night sky with two pools of light in a material's colours.</summary>
internal sealed class BackgroundLights : Widget
{
    // The lights are so soft that they can be drawn small and stretched, which keeps a change of palette cheap.
    private const int Resolution = 96;

    private readonly Material material;

    public BackgroundLights(Material material)
    {
        (this.material, Fill, Bleed, Cached, Background) = (material, Axes.Both, Edges.All, true, new NightSky());
        material.Changed += Repaint;
    }

    protected override void Paint(Painter painter)
    {
        using var lights = SKSurface.Create(new SKImageInfo(Resolution, Resolution));
        lights.Canvas.Scale(Resolution);
        Shine(lights.Canvas, new SKPoint(0.2f, 0.05f), "_ColR1", "_ColR2");
        Shine(lights.Canvas, new SKPoint(0.82f, 0.95f), "_ColG1", "_ColG2");
        using var image = lights.Snapshot();
        painter.Canvas.DrawImage(image, PaintBox, new SKSamplingOptions(SKFilterMode.Linear));
    }

    private void Shine(SKCanvas canvas, SKPoint center, string core, string halo)
    {
        SKColor[] colors = [ColorOf(core, 0.36f), ColorOf(halo, 0.24f), ColorOf(halo, 0)];
        using var shader = SKShader.CreateRadialGradient(center, 0.65f, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }

    private SKColor ColorOf(string property, float strength)
    {
        var color = material.GetColor(property);
        return (SKColor)new SKColorF(color.X, color.Y, color.Z, color.W * strength).Clamp();
    }
}
