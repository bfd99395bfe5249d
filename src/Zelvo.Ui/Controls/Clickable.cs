namespace Zelvo.Ui;

/// <summary>A control that lights up under the pointer, gives way when pressed, and sounds when clicked.</summary>
public abstract class Clickable(string? name) : Control(name)
{
    private const float HoverBrightness = 1.12f;
    private const float PressedBrightness = 0.9f;

    // In units, so that a large tile gives way no further than a small button.
    private const float PressDepth = 4;

    /// <summary>The sound resource of a click; null for none.</summary>
    public string? Sound { get; set; } = Theme.ClickSound;

    protected internal override void OnClick()
    {
        if (Sound is not null)
        {
            Application.Host.Audio.Play(Sound);
        }
    }

    protected override void OnStateChanged()
    {
        var (hovered, pressed) = (Enabled && IsHovered, Enabled && IsHovered && IsPressed);
        var scale = pressed ? 1 - (PressDepth / Math.Max(48, Math.Max(Box.Width, Box.Height) / 2)) : 1;
        var brightness = pressed ? PressedBrightness : hovered ? HoverBrightness : 1;
        var from = Feedback;
        this.Animate(nameof(Feedback), 0, 1, Theme.Quick, progress => Feedback = Feedback with
        {
            Scale = float.Lerp(from.Scale, scale, progress),
            Brightness = float.Lerp(from.Brightness, brightness, progress),
        }).InRealTime();
    }
}
