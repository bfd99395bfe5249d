/*
 * Holds the fraction and the two colours that subclasses paint; changing them repaints without a
 * new layout.
 */
namespace Zelvo.Ui;

/// <summary>Shows a fraction.</summary>
public abstract class Gauge(string? name) : Widget(name)
{
    /// <summary>From 0 to 1.</summary>
    public float Value { get; set => SetLook(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); }

    public SKColor Color { get; set => SetLook(ref field, value); } = Theme.Green;

    public SKColor TrackColor { get; set => SetLook(ref field, value); } = Theme.Track;

    /// <summary>
    /// Each step goes through the Value setter, so an easing that overshoots is still clamped to 0
    /// to 1.
    /// </summary>
    public Tween FillTo(float value, float seconds = Theme.Smooth, Ease ease = Ease.OutCubic) =>
        this.Animate(nameof(Value), Value, value, seconds, filled => Value = filled, ease);
}
