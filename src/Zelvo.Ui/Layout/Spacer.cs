namespace Zelvo.Ui;

/// <summary>Takes the room that is left in a row or a column.</summary>
public sealed class Spacer : Widget
{
    public Spacer() => Fill = Axes.Both;
}
