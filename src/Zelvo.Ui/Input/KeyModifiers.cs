namespace Zelvo.Ui;

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The platform's key for shortcuts: Ctrl, or Command.</summary>
    Control = 2,
}
