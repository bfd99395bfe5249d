using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The first-turn hints. The pointer passes through them.</summary>
public sealed class TutorialView : Widget
{
    private const float CloudWidth = 300;
    private const float HandSide = 72;

    private static readonly BoxStyle Paper = new(Theme.Text, 16) { Shadow = Theme.HighShadow };

    /// <summary>Where the art's finger ends, as shares of its side.</summary>
    private static readonly Vector2 Fingertip = new(0.41f, 1);

    /// <summary>
    /// On the call button's top edge, near its left end: the hand then stands in the gap between the local player's plate and
    /// the cards and stack of the seat beside the buttons, and hides no text.
    /// </summary>
    private static readonly Vector2 CallButtonEdge = new(
        Viewport.Width - TableLayout.Inset - (2 * ActionBar.ButtonSize.X) - ActionBar.Gap + 14,
        Viewport.Height - TableLayout.Inset - ActionBar.ButtonSize.Y);

    public readonly Widget cardsCloud = Cloud("table_tutorial_cards", new(800, 480));
    public readonly Widget handsCloud = Cloud("table_tutorial_hands", new(424, 96));
    public readonly Widget strengthCloud = Cloud("table_tutorial_strength", new(808, 576));
    public readonly Widget hand = new Image("Art/pointing-hand", HandSide) { Name = "PointingHand", Active = false }
        .At(CallButtonEdge + ((new Vector2(0.5f) - Fingertip) * HandSide));

    public TutorialView() : base("Tutorial")
    {
        (Fill, TakesInput) = (Axes.Both, false);
        Children.Add([cardsCloud, handsCloud, strengthCloud, hand]);
        hand.AddComponent(new Animator().Loop("Point", 0.8f, t => hand.Offset = new(0, 8 * float.SinPi(2 * t)))).Play("Point");
    }

    public static void PopUp(Widget cloud)
    {
        (cloud.Active, cloud.Scale, cloud.Opacity) = (true, 0.7f, 0);
        cloud.ScaleTo(1, ease: Ease.OutBack);
        cloud.FadeTo(1);
    }

    /// <summary>A speech bubble whose tail, on its left, is at the given point.</summary>
    private static Widget Cloud(string textId, Vector2 tail) => new(textId)
    {
        Origin = Anchor.Left,
        Pivot = Anchor.Left,
        Position = tail,
        Width = CloudWidth,
        Padding = (18, 14),
        Background = Paper,
        Active = false,
        Children =
        {
            new Widget { Anchor = Anchor.Left, X = -26, Size = new(18), Rotation = 45, Background = new BoxStyle(Theme.Text, 3) },
            new Label("", 16) { Fill = Axes.X, Wrap = true, Color = Theme.Panel }.Localized(textId),
        },
    };
}
