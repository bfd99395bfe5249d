/*
 * Builds the tutorial bubble from a rotated square and a row that holds the text and the Play
 * button, then keeps it bobbing. The menu controller supplies Play's click handler and switches
 * the widget through Active.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The speech bubble that sends a new player to the first tile. It leaves the rest of the menu free.</summary>
internal sealed class TutorialHint : Widget
{
    private const float TailSide = 20;

    public readonly Button Play = new Button("TutorialPlay") { Style = Theme.GreenButton, Height = 48, Icon = "Art/Icons/play" }
        .Localized("menu_tutorial_play");

    public TutorialHint() : base("Tutorial")
    {
        var paper = new BoxStyle(Theme.Text, 16);
        var bubble = new Row
        {
            Padding = (24, 10, 10, 10),
            Spacing = 24,
            Background = paper,
            Children = { new Label("", 20, FontWeight.Bold) { MaxWidth = 800, Color = Theme.Panel }.Localized("menu_tutorial"), Play },
        };
        // A square turned by 45 degrees points a corner outwards. It is added before the bubble,
        // which covers the rest of it.
        var tail = new Widget
        {
            Origin = Anchor.Center,
            Position = new Vector2(GameTile.TileWidth / 2, 0),
            Size = new Vector2(TailSide),
            Rotation = 45,
            Background = paper with { Radius = 3 },
        };
        Children.Add([tail, bubble]);
        // SinPi(2 * cycle) is a whole sine wave for cycle 0 to 1, so Y is 0 at both ends and the
        // loop has no jump; at 0.25 it is 3.
        AddComponent(new Animator().Loop("Bob", 1.6f, cycle => Y = 3 * float.SinPi(2 * cycle))).Play("Bob");
    }
}
