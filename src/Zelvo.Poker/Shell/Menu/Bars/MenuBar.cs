using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A strip along the top or the bottom of the menu, which slides out over its edge.</summary>
public class MenuBar : Widget
{
    public const float TopHeight = 84;
    public const float BottomHeight = 96;

    private readonly float outwards;

    protected MenuBar(string name, Edges edge) : base(name)
    {
        (Anchor, Height, outwards) = edge == Edges.Top ? (Anchor.TopLeft, TopHeight, -1) : (Anchor.BottomLeft, BottomHeight, 1);
        (Fill, Padding, Background, Bleed) = (Axes.X, (24, 0), Theme.Bar, Edges.Left | Edges.Right | edge);
    }

    public bool IsShown
    {
        get => TakesInput;
        set
        {
            TakesInput = value;
            this.SlideTo(new Vector2(0, value ? 0 : outwards * Height)).InRealTime();
            this.FadeTo(value ? 1 : 0).InRealTime();
        }
    }
}
