/*
 * Turns a property change into a Tween that the shared TweenRunner steps. The property methods
 * read the present value when called and go through Animate, whose channel name decides which
 * running tween is replaced. A replaced tween stops where it is, so the new one carries on from
 * there without a jump.
 */
namespace Zelvo.Ui;

/// <summary>Starts tweens. Each runs from the present value, and replaces its owner's earlier tween of the same property.</summary>
public static class Tweens
{
    private static TweenRunner Runner => Application.Shared<TweenRunner>();

    /// <summary>Tweens any number. An owner has one tween at a time on each channel.</summary>
    public static Tween Animate(
        this IDestroyable owner, string channel, float from, float to, float seconds, Action<float> set, Ease ease = Ease.OutCubic) =>
        Runner.Start(new Tween(owner, channel, seconds, ease, progress => set(float.Lerp(from, to, progress))));

    /// <summary>The channel of a widget's property is the property's name.</summary>
    public static void StopTween(this IDestroyable owner, string channel) => Runner.Stop(owner, channel);

    /// <summary>
    /// Null matches every channel. Values stay where they are, and Then actions don't run.
    /// </summary>
    public static void StopTweens(this IDestroyable owner) => Runner.Stop(owner, null);

    /// <summary>
    /// OutCubic is already at 0.875 halfway, so a fade from 0.2 to 1 stands at 0.2 + 0.8 * 0.875 =
    /// 0.9 by then.
    /// </summary>
    public static Tween FadeTo(this Widget widget, float opacity, float seconds = Theme.Smooth, Ease ease = Ease.OutCubic) =>
        widget.Animate(nameof(widget.Opacity), widget.Opacity, opacity, seconds, value => widget.Opacity = value, ease);

    public static Tween ScaleTo(this Widget widget, float scale, float seconds = Theme.Smooth, Ease ease = Ease.OutCubic) =>
        widget.Animate(nameof(widget.Scale), widget.Scale, scale, seconds, value => widget.Scale = value, ease);

    /// <summary>
    /// Has a channel apart from that of Scale, so both can run at once.
    /// </summary>
    public static Tween ScaleXTo(this Widget widget, float scale, float seconds = Theme.Smooth, Ease ease = Ease.OutCubic) =>
        widget.Animate(nameof(widget.ScaleX), widget.ScaleX, scale, seconds, value => widget.ScaleX = value, ease);

    /// <summary>
    /// Interpolates the plain number, so going from 350 to 10 turns back through 180 instead of on
    /// through 360.
    /// </summary>
    public static Tween RotateTo(this Widget widget, float degrees, float seconds = Theme.Smooth, Ease ease = Ease.OutCubic) =>
        widget.Animate(nameof(widget.Rotation), widget.Rotation, degrees, seconds, value => widget.Rotation = value, ease);

    public static Tween BrightenTo(this Widget widget, float brightness, float seconds = Theme.Smooth, Ease ease = Ease.OutCubic) =>
        widget.Animate(nameof(widget.Brightness), widget.Brightness, brightness, seconds, value => widget.Brightness = value, ease);

    public static Tween GrayTo(this Widget widget, float grayscale, float seconds = Theme.Smooth, Ease ease = Ease.OutCubic) =>
        widget.Animate(nameof(widget.Grayscale), widget.Grayscale, grayscale, seconds, value => widget.Grayscale = value, ease);

    /// <summary>Tweens <see cref="Widget.Position"/>.</summary>
    public static Tween MoveTo(this Widget widget, Vector2 position, float seconds = Theme.Smooth, Ease ease = Ease.OutCubic)
    {
        // Read once, outside the lambda: a start read anew at each step would already have moved.
        // Animate takes only floats, so it runs from 0 to 1 and the lambda mixes the vectors.
        var from = widget.Position;
        return widget.Animate(nameof(widget.Position), 0, 1, seconds, t => widget.Position = Vector2.Lerp(from, position, t), ease);
    }

    /// <summary>Tweens <see cref="Widget.Offset"/>.</summary>
    public static Tween SlideTo(this Widget widget, Vector2 offset, float seconds = Theme.Smooth, Ease ease = Ease.OutCubic)
    {
        var from = widget.Offset;
        return widget.Animate(nameof(widget.Offset), 0, 1, seconds, t => widget.Offset = Vector2.Lerp(from, offset, t), ease);
    }
}
