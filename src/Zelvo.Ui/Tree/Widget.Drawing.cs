namespace Zelvo.Ui;

public partial class Widget
{
    // How far a shadow or a badge may stick out of a box that has scrolled out of sight.
    private const float CullingMargin = 48;

    private Snapshot? snapshot;
    private bool snapshotIsStale = true;

    /// <summary>Painted behind the content: a <see cref="BoxStyle"/> or any other artwork.</summary>
    public IArtwork? Background { get; set => SetLook(ref field, value); }

    /// <summary>
    /// The sides on which the background and the pointer area reach past the canvas to the window's edge.
    /// The children stay where they are.
    /// </summary>
    public Edges Bleed { get; set => SetLook(ref field, value); }

    /// <summary>Cuts the children off at this box.</summary>
    public bool Clips { get; set => SetLook(ref field, value); }

    /// <summary>
    /// Keeps the whole branch as one image, which is redrawn when anything in it changes. Moving or fading the branch
    /// itself is no change, and it fades as one piece.
    /// </summary>
    public bool Cached { get; set => SetLook(ref field, value); }

    /// <summary>The box with its <see cref="Bleed"/>.</summary>
    protected SKRect PaintBox => Bleed == Edges.None ? Box : Stage.Of(Application).Viewport.Extend(Box, Bleed);

    /// <summary>How far this paints outside its box.</summary>
    protected virtual float PaintOverhang => Background?.Overhang ?? 0;

    private SKRect Extent
    {
        get
        {
            var extent = PaintBox.Grown(PaintOverhang);
            foreach (var child in ShownChildren)
            {
                extent = Clips ? extent : SKRect.Union(extent, child.LocalTransform.Map(child.Extent));
            }

            return extent;
        }
    }

    /// <summary>Says that this would now paint something else. Only cached branches need to hear of it.</summary>
    public void Repaint()
    {
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
        {
            widget.snapshotIsStale = true;
        }
    }

    internal void Draw(Painter painter)
    {
        if (Opacity <= 0)
        {
            return;
        }

        var outer = painter.State;
        painter.State = outer.Within(
            LocalTransform, Opacity * Feedback.Opacity, Brightness * Feedback.Brightness, Math.Max(Grayscale, Feedback.Grayscale));
        if (!painter.IsClippedAway(Box.Grown(CullingMargin)))
        {
            if (Cached)
            {
                DrawSnapshot(painter);
            }
            else
            {
                DrawBranch(painter);
            }
        }

        painter.State = outer;
    }

    /// <summary>Paints this widget, in its own coordinates, over its background and under its children. Must not allocate.</summary>
    protected virtual void Paint(Painter painter)
    {
    }

    protected virtual void PaintOverChildren(Painter painter)
    {
    }

    private void DrawBranch(Painter painter)
    {
        if (Background is not null)
        {
            painter.Artwork(Background, PaintBox);
        }

        Paint(painter);
        using (Clips ? painter.Clip(PaintBox) : default)
        {
            foreach (var child in ShownChildren)
            {
                child.Draw(painter);
            }
        }

        PaintOverChildren(painter);
    }

    private void DrawSnapshot(Painter painter)
    {
        if (snapshotIsStale || snapshot?.Suits(painter) != true)
        {
            DropSnapshot();
            snapshotIsStale = false;
            snapshot = new Snapshot(painter, Extent, DrawBranch);
        }

        snapshot.Draw(painter);
    }

    private void DropSnapshot()
    {
        snapshot?.Dispose();
        snapshot = null;
    }
}
