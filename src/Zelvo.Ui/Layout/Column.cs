namespace Zelvo.Ui;

/// <summary>Children from top to bottom.</summary>
public class Column(string? name = null) : LinearLayout(name)
{
    protected override Vector2 MeasureContent(float maxWidth)
    {
        var size = new Vector2(0, Gaps);
        foreach (var child in ShownChildren)
        {
            var wanted = child.Measure(maxWidth);
            size = new Vector2(Math.Max(size.X, wanted.X), size.Y + wanted.Y);
        }

        return size;
    }

    protected override void ArrangeContent(SKRect area)
    {
        var (spare, fillers) = (area.Height - Gaps, 0);
        foreach (var child in ShownChildren)
        {
            fillers += child.Fill.Has(Axes.Y) ? 1 : 0;
            spare -= child.Fill.Has(Axes.Y) ? 0 : child.Measure(area.Width).Y;
        }

        var y = area.Top + (fillers == 0 ? spare * Justify.Fraction() : 0);
        foreach (var child in ShownChildren)
        {
            var height = child.Fill.Has(Axes.Y) ? Math.Max(0, spare) / fillers : child.Measure(area.Width).Y;
            child.Arrange(SKRect.Create(area.Left, y, area.Width, height), new Vector2(Align.Fraction(), Justify.Fraction()));
            y += height + Spacing;
        }
    }
}
