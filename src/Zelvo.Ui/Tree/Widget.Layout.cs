namespace Zelvo.Ui;

// Nothing is measured until something is drawn, pointed at or asked for its box.
public partial class Widget
{
    /// <summary>As a width or a height: as large as the content.</summary>
    public const float Auto = float.NaN;

    private SKRect slot;
    private bool needsArranging = true;
    private (float MaxWidth, Vector2 Size) measured = (float.NaN, default);
    private Vector2? measuredUnbounded;

    /// <summary>The point of the parent's box that this is placed at. Rows, columns and grids ignore it.</summary>
    public Anchor Anchor { get; set => SetLayout(ref field, value); }

    /// <summary>The point of this box that lies on the anchor; the same point as the anchor unless set.</summary>
    public Anchor? Origin { get; set => SetLayout(ref field, value); }

    public float Width { get; set => SetLayout(ref field, value); } = Auto;

    public float Height { get; set => SetLayout(ref field, value); } = Auto;

    public Vector2 Size { get => new(Width, Height); set => (Width, Height) = (value.X, value.Y); }

    public float MinWidth { get; set => SetLayout(ref field, value); }

    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    public float MaxHeight { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>The axes along which this takes all the room that its parent gives.</summary>
    public Axes Fill { get; set => SetLayout(ref field, value); }

    public Insets Margin { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    public Vector2 LaidOutSize
    {
        get
        {
            EnsureLayout();
            return new Vector2(slot.Width, slot.Height);
        }
    }

    public WidgetEnumerator ShownChildren => new(Children);

    /// <summary>This widget's box in its own coordinates, as last laid out.</summary>
    protected SKRect Box => SKRect.Create(slot.Size);

    protected int ShownChildCount
    {
        get
        {
            var count = 0;
            foreach (var _ in ShownChildren)
            {
                count++;
            }

            return count;
        }
    }

    /// <summary>The size that this wants, margin included, when it may be no wider than so much.</summary>
    public Vector2 Measure(float maxWidth)
    {
        if (float.IsPositiveInfinity(maxWidth))
        {
            return measuredUnbounded ??= MeasureAfresh(maxWidth);
        }

        if (measured.MaxWidth != maxWidth)
        {
            measured = (maxWidth, MeasureAfresh(maxWidth));
        }

        return measured.Size;
    }

    /// <summary>Takes a place in a cell of the parent; <paramref name="at"/> runs from (0, 0) at its top left to (1, 1).</summary>
    public void Arrange(SKRect cell, Vector2 at) => Arrange(cell, at, at);

    internal void EnsureLayout()
    {
        if (ParentWidget is { } parent)
        {
            parent.EnsureLayout();
        }

        // Still wanting a place after the parent's turn, this is a root or is switched off.
        if (needsArranging)
        {
            ArrangeByAnchor(ParentWidget?.Padding.Shrink(ParentWidget.Box) ?? SKRect.Create(Viewport.Width, Viewport.Height));
        }
    }

    /// <summary>The size of what is inside the padding.</summary>
    protected virtual Vector2 MeasureContent(float maxWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in ShownChildren)
        {
            size = Vector2.Max(size, child.Measure(maxWidth));
        }

        return size;
    }

    /// <summary>Places the children in the area inside the padding.</summary>
    protected virtual void ArrangeContent(SKRect area)
    {
        foreach (var child in ShownChildren)
        {
            child.ArrangeByAnchor(area);
        }
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
        {
            widget.needsArranging = widget.snapshotIsStale = true;
            widget.measured.MaxWidth = float.NaN;
            widget.measuredUnbounded = null;
        }
    }

    private void ArrangeByAnchor(SKRect area) => Arrange(area, Anchor.Fraction(), (Origin ?? Anchor).Fraction());

    private void Arrange(SKRect cell, Vector2 at, Vector2 origin)
    {
        var room = Margin.Shrink(cell);
        var roomSize = new Vector2(room.Width, room.Height);
        var wanted = Fill == Axes.Both ? default : Measure(cell.Width) - Margin.Total;
        var size = new Vector2(
            Fill.Has(Axes.X) ? Math.Min(room.Width, MaxWidth) : wanted.X,
            Fill.Has(Axes.Y) ? Math.Min(room.Height, MaxHeight) : wanted.Y);
        var corner = new Vector2(room.Left, room.Top) + (roomSize * at) - (size * origin);
        var before = slot.Size;
        slot = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        if (needsArranging || slot.Size != before)
        {
            // Cleared afterwards, because a widget may adjust its children just before it places them.
            ArrangeContent(Padding.Shrink(Box));
            (needsArranging, snapshotIsStale) = (false, true);
        }
    }

    private Vector2 MeasureAfresh(float maxWidth)
    {
        var size = Size;
        if (float.IsNaN(size.X) || float.IsNaN(size.Y))
        {
            var limit = float.IsNaN(size.X) ? Math.Max(0, Math.Min(maxWidth - Margin.Total.X, MaxWidth)) : size.X;
            var content = MeasureContent(Math.Max(0, limit - Padding.Total.X)) + Padding.Total;
            size.X = float.IsNaN(size.X) ? Math.Min(Math.Max(content.X, MinWidth), limit) : size.X;
            size.Y = float.IsNaN(size.Y) ? Math.Min(content.Y, MaxHeight) : size.Y;
        }

        return size + Margin.Total;
    }
}
