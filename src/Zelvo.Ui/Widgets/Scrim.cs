namespace Zelvo.Ui;

/// <summary>Dims the whole window and keeps the pointer from what lies behind.</summary>
public class Scrim : Control
{
    public Scrim(string? name = null) : base(name) => (Background, Fill, Bleed) = (Theme.Scrim, Axes.Both, Edges.All);

    /// <summary>Called for a click on the scrim itself.</summary>
    public Action? Clicked { get; set; }

    protected internal override Cursor Cursor => Cursor.Arrow;

    protected internal override void OnClick() => Clicked?.Invoke();
}
