using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The strip along the bottom in which the player acts.</summary>
public sealed class ActionBar : Widget
{
    public const float Gap = 12;

    public static readonly Vector2 ButtonSize = new(200, 64);

    public readonly GamePlayButton Left = new("FoldButton", ButtonGamePlayInfo.ButtonPosition.left);
    public readonly GamePlayButton Mid = new("CallButton", ButtonGamePlayInfo.ButtonPosition.mid);
    public readonly GamePlayButton Right = new("RaiseButton", ButtonGamePlayInfo.ButtonPosition.right);
    public readonly RaiseSliderView Slider = new();

    private readonly Row buttons;

    public ActionBar() : base("Actions")
    {
        Fill = Axes.Both;
        buttons = new Row { Anchor = Anchor.BottomRight, Margin = TableLayout.Inset, Spacing = Gap, Children = { Left, Mid, Right } };
        Children.Add([buttons, Slider]);
    }

    /// <summary>Makes the buttons hop when the player's turn comes.</summary>
    public void SetCalling(bool isPlayersTurn)
    {
        if (isPlayersTurn)
        {
            buttons.Animate(nameof(Offset), 0, -8, Theme.Smooth, y => buttons.Offset = new(0, y), Ease.ThereAndBack);
        }
    }
}
