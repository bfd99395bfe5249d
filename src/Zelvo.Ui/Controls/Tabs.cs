namespace Zelvo.Ui;

/// <summary>A strip of buttons, given as its children, of which one is selected.</summary>
public class Tabs : Row
{
    private static readonly ButtonStyle Unselected = new(null, Theme.DimText);

    private readonly HashSet<Button> adopted = [];

    public Tabs(string? name = null) : base(name) =>
        (Background, Padding, Spacing, Height) = (Theme.Well with { Radius = 20 }, 4, 4, 56);

    /// <summary>Called when the player picks another tab, not when code does.</summary>
    public Action<int>? Changed { get; set; }

    public int Selected
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    }

    public ButtonStyle SelectedStyle
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    } = Theme.BlueButton;

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        adopted.RemoveWhere(tab => tab.IsDestroyed);
        foreach (var tab in Children.OfType<Button>().Where(adopted.Add))
        {
            tab.Fill |= Axes.Y;
            tab.Clicked += () => Pick(tab.SiblingIndex);
        }

        Restyle();
    }

    private void Pick(int index)
    {
        if (index != Selected)
        {
            Selected = index;
            Changed?.Invoke(index);
        }
    }

    private void Restyle()
    {
        foreach (var tab in Children.OfType<Button>())
        {
            tab.Style = tab.SiblingIndex == Selected ? SelectedStyle : Unselected;
        }
    }
}
