namespace Zelvo.Ui;

/// <summary>Children in rows of equal cells, each in the middle of its cell unless it fills it.</summary>
public class Grid(string? name = null) : Widget(name)
{
    public int Columns { get; set => SetLayout(ref field, Math.Max(1, value)); } = 2;

    public Vector2 Spacing { get; set => SetLayout(ref field, value); }

    private Vector2 Cells => new(Columns, Math.Max(1, (ShownChildCount + Columns - 1) / Columns));

    private Vector2 Gaps => Spacing * (Cells - Vector2.One);

    protected override Vector2 MeasureContent(float maxWidth) => (base.MeasureContent((maxWidth - Gaps.X) / Columns) * Cells) + Gaps;

    protected override void ArrangeContent(SKRect area)
    {
        var cell = (new Vector2(area.Width, area.Height) - Gaps) / Cells;
        var index = 0;
        foreach (var child in ShownChildren)
        {
            var corner = (cell + Spacing) * new Vector2(index % Columns, index / Columns);
            child.Arrange(SKRect.Create(area.Left + corner.X, area.Top + corner.Y, cell.X, cell.Y), new Vector2(0.5f));
            index++;
        }
    }
}
