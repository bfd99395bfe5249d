namespace Zelvo.Ui;

/// <summary>The root of a tree of widgets: 1280 by 720 units, scaled to fit the window and centred in it.</summary>
public class Canvas : Widget
{
    public Canvas(string? name = null) : base(name)
    {
        Fill = Axes.Both;
        Stage.Current.Add(this);
    }

    /// <summary>A higher one lies in front; among equals the newer does.</summary>
    public int SortOrder
    {
        get;
        set
        {
            field = value;
            Stage.Of(Application).NoteReordered();
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Stage.Of(Application).Remove(this);
    }
}
