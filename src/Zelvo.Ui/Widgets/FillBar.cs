/*
 * Paints the track at full size and lays a bar over it whose width follows the gauge's value.
 */
namespace Zelvo.Ui;

/// <summary>A bar that fills from the left.</summary>
public class FillBar : Gauge
{
    public FillBar(string? name = null) : base(name) => Size = new Vector2(200, 10);

    protected override void Paint(Painter painter)
    {
        painter.Rectangle(Box, TrackColor, BoxStyle.Round);
        if (Value > 0)
        {
            // Never narrower than the bar is high, which keeps the ends round: at 200 by 10, 0.01
            // gives 10, not 2.
            painter.Rectangle(Box with { Right = Math.Max(Box.Height, Box.Width * Value) }, Color, BoxStyle.Round);
        }
    }
}
