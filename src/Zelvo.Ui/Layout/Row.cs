/*
 * Lays out the shown children in two passes, measuring and arranging, which both hand their width
 * to Divide and read each child's width back through WidthOf. Nothing is kept between the passes,
 * so the shares are worked out anew from the width each one gets. Fillers split what the others
 * leave, and Justify places the children only when there are no fillers.
 */
namespace Zelvo.Ui;

/// <summary>Children from left to right. When they don't fit, those without a width of their own are narrowed alike.</summary>
public class Row(string? name = null) : LinearLayout(name)
{
    protected override Vector2 MeasureContent(float maxWidth)
    {
        var shares = Divide(maxWidth);
        var size = new Vector2(Gaps, 0);
        foreach (var child in ShownChildren)
        {
            var wanted = child.Measure(shares.WidthOf(child));
            size = new Vector2(size.X + wanted.X, Math.Max(size.Y, wanted.Y));
        }

        return size;
    }

    protected override void ArrangeContent(SKRect area)
    {
        var shares = Divide(area.Width);
        var x = area.Left + (shares.Spare * Justify.Fraction());
        foreach (var child in ShownChildren)
        {
            var width = shares.WidthOf(child);
            child.Arrange(SKRect.Create(x, area.Top, width, area.Height), new Vector2(Justify.Fraction(), Align.Fraction()));
            x += width + Spacing;
        }
    }

    private Shares Divide(float width)
    {
        var (spare, flexible, fillers) = (width - Gaps, 0f, 0);
        foreach (var child in ShownChildren)
        {
            var wanted = child.Fill.Has(Axes.X) ? 0 : child.Measure(float.PositiveInfinity).X;
            fillers += child.Fill.Has(Axes.X) ? 1 : 0;
            flexible += float.IsNaN(child.Width) ? wanted : 0;
            spare -= wanted;
        }

        // Only children whose Width is NaN give way. At width 100 without gaps, a fixed 40 beside
        // flexible 50 and 30 is 20 over, so squeeze is 1 - 20 / 80 = 0.75 and they get 37.5 and
        // 22.5.
        var squeeze = spare < 0 && flexible > 0 ? Math.Max(0, 1 + (spare / flexible)) : 1;
        spare = Math.Max(0, spare);
        return fillers == 0 ? new Shares(squeeze, 0, spare) : new Shares(squeeze, spare / fillers, 0);
    }

    private readonly record struct Shares(float Squeeze, float PerFiller, float Spare)
    {
        public float WidthOf(Widget child) => child.Fill.Has(Axes.X)
            ? PerFiller
            : child.Measure(float.PositiveInfinity).X * (float.IsNaN(child.Width) ? Squeeze : 1);
    }
}
