namespace Zelvo.Ui;

/// <summary>An on/off switch.</summary>
public class Toggle : Clickable
{
    private float knob;

    public Toggle(string? name = null) : base(name) => Size = new Vector2(68, 36);

    /// <summary>Called when the player flips it, not when code does.</summary>
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (Replace(ref field, value))
            {
                this.Animate(nameof(IsOn), knob, value ? 1 : 0, Theme.Quick, at => SetLook(ref knob, at)).InRealTime();
            }
        }
    }

    protected internal override void OnClick()
    {
        base.OnClick();
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }

    protected override void Paint(Painter painter)
    {
        var radius = Box.Height / 2;
        painter.Rectangle(Box, Theme.DimText.Faded(0.3f).MixedWith(Theme.Green, knob), radius);
        painter.Circle(new Vector2(float.Lerp(radius, Box.Width - radius, knob), radius), radius - 4, Theme.Text);
    }
}
