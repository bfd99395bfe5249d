namespace Zelvo.Ui;

/// <summary>A place along one axis: Start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
}
