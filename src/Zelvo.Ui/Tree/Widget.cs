namespace Zelvo.Ui;

/// <summary>
/// An object that has a box on a <see cref="Canvas"/>. It is shown while it is active. By itself it is a group that places
/// each child by the child's anchor. Lengths are in canvas units, with y pointing down.
/// </summary>
public partial class Widget(string? name = null) : GameObject(name)
{
    /// <summary>Added to the place that the layout gives. Changing it lays nothing out.</summary>
    public Vector2 Position { get; set => SetPose(ref field, value); }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>A second shift, for animations that come back to zero without knowing the position.</summary>
    public Vector2 Offset { get; set => SetPose(ref field, value); }

    public float Scale { get; set => SetPose(ref field, value); } = 1;

    /// <summary>A further scale along x alone; through 0 it turns a card over.</summary>
    public float ScaleX { get; set => SetPose(ref field, value); } = 1;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set => SetPose(ref field, value); }

    /// <summary>The point that scaling and rotation leave in place.</summary>
    public Anchor Pivot { get; set => SetPose(ref field, value); } = Anchor.Center;

    /// <summary>Applies to the whole branch. At 0 the branch takes no input either.</summary>
    public float Opacity { get; set => SetPose(ref field, value); } = 1;

    /// <summary>Applies to the whole branch: below 1 darkens, above 1 lightens.</summary>
    public float Brightness { get; set => SetPose(ref field, value); } = 1;

    /// <summary>Applies to the whole branch: 0 leaves the colours, 1 drains them.</summary>
    public float Grayscale { get; set => SetPose(ref field, value); }

    /// <summary>When false the pointer passes through this whole branch.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>The pointer stops at this box instead of reaching what lies behind it.</summary>
    public bool BlocksPointer { get; set; }

    public Widget? ParentWidget => this is Canvas ? null : Parent as Widget;

    /// <summary>Active, on a canvas, and not faded out.</summary>
    public bool IsVisible => ActiveInHierarchy && Opacity > 0 && (ParentWidget?.IsVisible ?? this is Canvas);

    /// <summary>The upright box that this covers on its canvas, as it is drawn now.</summary>
    public SKRect CanvasBounds => CanvasTransform.Map(Box);

    public Vector2 CanvasCenter => ToCanvas(LaidOutSize / 2);

    /// <summary>What a control adds to the pose to answer the pointer, leaving the public properties to animations.</summary>
    private protected (float Scale, float Brightness, float Grayscale, float Opacity) Feedback
    {
        get;
        set => SetPose(ref field, value);
    } = (1, 1, 0, 1);

    /// <summary>How far the children are scrolled.</summary>
    private protected Vector2 ChildShift { get; set => SetLook(ref field, value); }

    private Vector2 Corner => new Vector2(slot.Left, slot.Top) + Position + (ParentWidget?.ChildShift ?? default);

    private Matrix3x2 LocalTransform
    {
        get
        {
            var scale = Scale * Feedback.Scale;
            if (scale == 1 && ScaleX == 1 && Rotation == 0)
            {
                return Matrix3x2.CreateTranslation(Corner + Offset);
            }

            var pivot = Pivot.Fraction() * new Vector2(slot.Width, slot.Height);
            return Matrix3x2.CreateTranslation(-pivot)
                * Matrix3x2.CreateScale(scale * ScaleX, scale)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
                * Matrix3x2.CreateTranslation(pivot + Corner + Offset);
        }
    }

    private Matrix3x2 CanvasTransform
    {
        get
        {
            EnsureLayout();
            return LocalTransform * (ParentWidget?.CanvasTransform ?? Matrix3x2.Identity);
        }
    }

    /// <summary>From this box's own coordinates, which start at its top left corner.</summary>
    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, CanvasTransform);

    public Vector2 ToLocal(Vector2 onCanvas) => CanvasTransform.Unmap(onCanvas);

    /// <summary>The <see cref="Position"/> that puts this widget's centre on another's, wherever that one is in the tree.</summary>
    public Vector2 PositionOver(Widget other)
    {
        var target = other.CanvasCenter;
        var half = LaidOutSize / 2;
        return Position + (ParentWidget?.ToLocal(target) ?? target) - Corner - half;
    }

    /// <summary>Adds every widget that stops the pointer at a point of the parent's box, front first.</summary>
    internal void CollectHits(Vector2 inParent, List<Widget> hits)
    {
        if (!TakesInput || Opacity <= 0)
        {
            return;
        }

        var point = LocalTransform.Unmap(inParent);
        var inside = PaintBox.Holds(point);
        for (var i = Children.Count - 1; i >= 0 && (inside || !Clips); i--)
        {
            if (Children[i] is Widget { Active: true } child and not Canvas)
            {
                child.CollectHits(point, hits);
            }
        }

        if (inside && BlocksPointer)
        {
            hits.Add(this);
        }
    }

    /// <summary>Sets a property that changes sizes or places.</summary>
    protected void SetLayout<T>(ref T field, T value)
    {
        if (Replace(ref field, value))
        {
            InvalidateLayout();
        }
    }

    /// <summary>Sets a property that changes only what this widget paints.</summary>
    protected void SetLook<T>(ref T field, T value)
    {
        if (Replace(ref field, value))
        {
            Repaint();
        }
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected override void OnActivityChanged()
    {
        InvalidateLayout();
        DropSnapshot();
    }

    protected override void OnDestroyed() => DropSnapshot();

    private protected static bool Replace<T>(ref T field, T value)
    {
        var differs = !EqualityComparer<T>.Default.Equals(field, value);
        field = value;
        return differs;
    }

    // A pose is applied to a cached branch from outside, so only the ancestors' snapshots go stale.
    private void SetPose<T>(ref T field, T value)
    {
        if (Replace(ref field, value))
        {
            ParentWidget?.Repaint();
        }
    }
}
