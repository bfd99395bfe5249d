/*
 * Reduces wheel, drags and bar to one offset, held between 0 and the range. Layout works out the
 * range in ArrangeContent, and input, glides and layout all end in Show, which clamps the offset
 * and shifts the children by it. The Scroll setter differs: it stores the value as given and
 * leaves the clamping to the next layout. A press stops any glide, and a quick release starts one.
 */
namespace Zelvo.Ui;

/// <summary>A window onto children that may be longer than it is, moved by the wheel, by dragging, or by its bar.</summary>
public class ScrollView : Control
{
    private const float NotchLength = 72;
    private const float BarThickness = 5;
    private const float BarGrip = 14;
    private const float ShortestThumb = 32;
    private const float GlideSeconds = 0.6f;

    private float scroll;
    private float range;
    private float? wheelTarget;
    private (float Pointer, float Scroll, bool OnBar) grip;
    private (float Scroll, double Time, float Speed) lastDrag;

    public ScrollView(string? name = null) : base(name) => Clips = true;

    public bool Horizontal { get; set => SetLayout(ref field, value); }

    /// <summary>How far it can scroll.</summary>
    public float Range
    {
        get
        {
            EnsureLayout();
            return range;
        }
    }

    /// <summary>The distance from the start. What is set is held within the range once the content is laid out.</summary>
    public float Scroll
    {
        get => Math.Clamp(scroll, 0, Range);
        set
        {
            StopGliding();
            // Not clamped yet, since the range may be out of date; ScrollToEnd relies on this, its
            // huge value becoming the new range in ArrangeContent.
            scroll = value;
            InvalidateLayout();
        }
    }

    protected internal override Cursor Cursor => Cursor.Arrow;

    protected internal override bool KeepsDrags => true;

    private float Length => Horizontal ? Box.Width : Box.Height;

    /// <summary>
    /// A length of 200 with a range of 600 gives 200 * 200 / 800 = 50; for very long content it
    /// stops at 32.
    /// </summary>
    private float ThumbLength => Math.Max(ShortestThumb, Length * Length / (Length + range));

    public void ScrollToEnd() => Scroll = float.MaxValue;

    /// <summary>Puts a widget of the content as near the middle as it can come.</summary>
    public void ScrollTo(Widget item) => Scroll += Along(ToLocal(item.CanvasCenter)) - (Length / 2);

    internal float Along(Vector2 point) => Horizontal ? point.X : point.Y;

    protected internal override void OnPress(Vector2 point, int clicks)
    {
        StopGliding();
        var onBar = Horizontal ? point.Y > Box.Height - BarGrip : point.X > Box.Width - BarGrip;
        grip = (Along(point), Scroll, onBar);
        lastDrag = (scroll, Time.RealTime, 0);
    }

    protected internal override void OnDrag(Vector2 point)
    {
        var moved = Along(point) - grip.Pointer;
        // On the bar the movement is scaled up: with length 200, thumb 50 and range 600, 10 units
        // scroll 10 * 600 / 150 = 40. Elsewhere the content follows the pointer, hence the minus.
        Show(grip.Scroll + (grip.OnBar ? moved * range / Math.Max(1, Length - ThumbLength) : -moved));
        var elapsed = (float)(Time.RealTime - lastDrag.Time);
        if (elapsed > 0.01f)
        {
            lastDrag = (scroll, Time.RealTime, (scroll - lastDrag.Scroll) / elapsed);
        }
    }

    protected internal override void OnRelease()
    {
        // Resting for 0.08 seconds before letting go means no glide. A last speed of 900 carries
        // 900 * 0.6 / 3 = 180 further, if the range allows.
        if (!grip.OnBar && Time.RealTime - lastDrag.Time < 0.08)
        {
            // A cubic ease-out sets off at three times its mean speed.
            GlideTo(scroll + (lastDrag.Speed * GlideSeconds / 3), GlideSeconds);
        }
    }

    protected internal override bool OnWheel(float notches)
    {
        // Builds on the pending target, not the moving offset, so two quick notches from 0 aim at
        // 144 even if the first glide has only reached 30.
        wheelTarget = Math.Clamp((wheelTarget ?? Scroll) - (notches * NotchLength), 0, Range);
        GlideTo(wheelTarget.Value, Theme.Quick).Then(() => wheelTarget = null);
        return range > 0;
    }

    protected override Vector2 MeasureContent(float maxWidth) => base.MeasureContent(Horizontal ? float.PositiveInfinity : maxWidth);

    protected override void ArrangeContent(SKRect area)
    {
        var content = MeasureContent(area.Width);
        range = Math.Max(0, Horizontal ? content.X - area.Width : content.Y - area.Height);
        base.ArrangeContent(Horizontal ? area with { Right = area.Right + range } : area with { Bottom = area.Bottom + range });
        // Clamps again: if the range shrinks from 600 to 100, an offset of 400 becomes 100.
        Show(scroll);
    }

    protected override void PaintOverChildren(Painter painter)
    {
        // Also keeps the division below from meeting a range of zero.
        if (range < 1)
        {
            return;
        }

        var start = (Length - ThumbLength) * scroll / range;
        var thumb = Horizontal
            ? SKRect.Create(start + 4, Box.Height - BarThickness - 3, ThumbLength - 8, BarThickness)
            : SKRect.Create(Box.Width - BarThickness - 3, start + 4, BarThickness, ThumbLength - 8);
        painter.Rectangle(thumb, Theme.DimText.Faded(IsPressed ? 0.9f : IsHovered ? 0.65f : 0.4f), BoxStyle.Round);
    }

    /// <summary>
    /// Steps call Show, not the Scroll setter, which would stop the very tween that is running.
    /// </summary>
    private Tween GlideTo(float target, float seconds) =>
        this.Animate(nameof(Scroll), scroll, Math.Clamp(target, 0, range), seconds, Show).InRealTime();

    private void StopGliding()
    {
        this.StopTween(nameof(Scroll));
        wheelTarget = null;
    }

    private void Show(float distance)
    {
        scroll = Math.Clamp(distance, 0, range);
        ChildShift = Horizontal ? new Vector2(-scroll, 0) : new Vector2(0, -scroll);
    }
}
