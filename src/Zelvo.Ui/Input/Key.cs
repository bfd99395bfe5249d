namespace Zelvo.Ui;

/// <summary>The keys that mean something other than the text they type.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    A,
    C,
    V,
    X,
}
