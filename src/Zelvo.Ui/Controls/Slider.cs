namespace Zelvo.Ui;

/// <summary>Chooses a number by dragging, clicking or the wheel. A vertical one has its minimum at the bottom.</summary>
public class Slider : Control
{
    private const float TrackThickness = 10;
    private const int NotchesPerRange = 50;

    private static readonly BoxStyle Knob = new(SKColors.White, new SKColor(0xFFCBD3EA), BoxStyle.Round) { Shadow = Theme.LowShadow };

    private double value;
    private float unspentNotches;

    public Slider(string? name = null) : base(name) => Size = new Vector2(320, 44);

    /// <summary>Called on every change of the value, by the player or by code.</summary>
    public Action<double>? Changed { get; set; }

    public double Min { get; set => SetRange(ref field, value); }

    /// <summary>When it is below the minimum, the value stays at the minimum.</summary>
    public double Max { get; set => SetRange(ref field, value); } = 1;

    /// <summary>Values are the minimum plus whole steps, or the maximum; 0 allows any.</summary>
    public double Step { get; set => SetRange(ref field, value); }

    public double Value
    {
        get => value;
        set
        {
            if (Replace(ref this.value, Constrain(value)))
            {
                Repaint();
                Changed?.Invoke(this.value);
            }
        }
    }

    public bool Vertical { get; set => SetLook(ref field, value); }

    public SKColor Color { get; set => SetLook(ref field, value); } = Theme.Blue;

    public float KnobSize { get; set => SetLook(ref field, value); } = 32;

    public float Fraction => Max > Min ? (float)((value - Min) / (Max - Min)) : 1;

    protected internal override bool KeepsDrags => true;

    protected override float PaintOverhang => Knob.Overhang;

    /// <summary>Where the knob stands at a fraction of the range, in the slider's own coordinates.</summary>
    public Vector2 PointAt(float fraction) => Vertical
        ? new Vector2(Box.MidX, float.Lerp(Box.Bottom - (KnobSize / 2), KnobSize / 2, fraction))
        : new Vector2(float.Lerp(KnobSize / 2, Box.Right - (KnobSize / 2), fraction), Box.MidY);

    protected internal override void OnPress(Vector2 point, int clicks) => OnDrag(point);

    protected internal override void OnDrag(Vector2 point)
    {
        var track = PointAt(1) - PointAt(0);
        var fraction = Vector2.Dot(point - PointAt(0), track) / track.LengthSquared();
        Value = fraction > 0.9999f ? Max : double.Lerp(Min, Max, fraction);
    }

    protected internal override bool OnWheel(float notches)
    {
        // A touchpad sends fractions of a notch, each too small to reach the next step.
        unspentNotches += notches;
        var whole = MathF.Truncate(unspentNotches);
        unspentNotches -= whole;
        Value += whole * (Step > 0 ? Step : (Max - Min) / NotchesPerRange);
        return true;
    }

    protected override void Paint(Painter painter)
    {
        var knob = PointAt(Fraction);
        painter.Rectangle(Span(PointAt(0), PointAt(1), TrackThickness), Theme.Track, BoxStyle.Round);
        painter.Rectangle(Span(PointAt(0), knob, TrackThickness), Color, BoxStyle.Round);
        if (Enabled && (IsHovered || IsPressed))
        {
            painter.Circle(knob, (KnobSize / 2) + 6, Color.Faded(IsPressed ? 0.5f : 0.3f));
        }

        painter.Artwork(Knob, Span(knob, knob, KnobSize));
        painter.Circle(knob, KnobSize / 5, Color);
    }

    private static SKRect Span(Vector2 from, Vector2 to, float thickness) =>
        new SKRect(from.X, from.Y, to.X, to.Y).Standardized.Grown(thickness / 2);

    private double Constrain(double wanted)
    {
        var stepped = Step > 0 && wanted < Max ? Min + (Math.Round((wanted - Min) / Step) * Step) : wanted;
        return double.IsNaN(stepped) ? Min : Math.Max(Min, Math.Min(Max, stepped));
    }

    private void SetRange(ref double field, double limit)
    {
        SetLook(ref field, limit);
        Value = value;
    }
}
