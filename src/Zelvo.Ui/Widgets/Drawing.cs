namespace Zelvo.Ui;

/// <summary>Free drawing with Skia, from (0, 0) to the size given. The result is kept until <see cref="Widget.Repaint"/>.</summary>
public class Drawing : Widget
{
    private readonly Action<SKCanvas, SKSize> draw;

    public Drawing(Action<SKCanvas, SKSize> draw) => (this.draw, Cached) = (draw, true);

    /// <summary>How far the drawing reaches outside the box.</summary>
    public float Overhang { get; set => SetLook(ref field, value); }

    protected override float PaintOverhang => Math.Max(base.PaintOverhang, Overhang);

    protected override void Paint(Painter painter)
    {
        var (canvas, box) = (painter.Canvas, PaintBox);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(box.Left, box.Top);
        draw(canvas, box.Size);
    }
}
