/*
 * Docks a strip to the top or bottom edge and gives it states that slide and fade it. Entering a
 * state calls Move, which starts both animations together.
 */
using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A strip along the top or the bottom of the menu, which slides out over its edge.</summary>
public class MenuBar : Widget
{
    public const float TopHeight = 84;
    public const float BottomHeight = 96;
    public const string HideUp = "HideUp";
    public const string HideDown = "HideDown";

    public readonly Animator Animator;

    protected MenuBar(string name, Edges edge) : base(name)
    {
        (Anchor, Height) = edge == Edges.Top ? (Anchor.TopLeft, TopHeight) : (Anchor.BottomLeft, BottomHeight);
        (Fill, Padding, Background, Bleed) = (Axes.X, (24, 0), Theme.Bar, Edges.Left | Edges.Right | edge);
        // A hidden bar moves by its own height: HideUp takes a top bar to -84 and HideDown takes a
        // bottom bar to 96. The Hide trigger leads to HideUp.
        Animator = AddComponent(new Animator()
            .State("Show", () => Move(0, opacity: 1))
            .State(HideUp, () => Move(-Height, opacity: 0))
            .State(HideDown, () => Move(Height, opacity: 0))
            .Trigger("Hide", HideUp));
    }

    private void Move(float y, float opacity)
    {
        this.SlideTo(new Vector2(0, y)).InRealTime();
        this.FadeTo(opacity).InRealTime();
    }
}
