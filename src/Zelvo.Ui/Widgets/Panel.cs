namespace Zelvo.Ui;

/// <summary>A surface that stops the pointer.</summary>
public class Panel : Widget
{
    public Panel(string? name = null) : base(name) => (Background, BlocksPointer) = (Theme.Sheet, true);
}
