/*
 * Strokes a full circle as the track, then an arc over it in proportion to the value.
 */
namespace Zelvo.Ui;

/// <summary>A ring that fills clockwise from the top.</summary>
public class Ring : Gauge
{
    public Ring(string? name = null) : base(name) => (Size, Color) = (new Vector2(64), Theme.Gold);

    public float Thickness { get; set => SetLook(ref field, value); } = 6;

    protected override void Paint(Painter painter)
    {
        // A stroke straddles its path, so half the thickness is taken off to keep it inside the
        // box.
        var oval = Box.Grown(-Thickness / 2);
        if (TrackColor.Alpha > 0)
        {
            painter.Arc(oval, 0, 360, Thickness, TrackColor);
        }

        if (Value > 0)
        {
            painter.Arc(oval, 0, 360 * Value, Thickness, Color);
        }
    }
}
