/*
 * Lays out the three action buttons at the bottom right and adds the raise slider beside them in
 * the same full-size area. It only builds and animates these widgets: GamePlayButtonsController
 * sets their texts and states and handles their clicks.
 */
using System.Numerics;
using Zelvo.Ui;
using static Zelvo.Poker.TableScreen.ButtonGamePlayInfo;

namespace Zelvo.Poker.TableScreen;

/// <summary>The strip along the bottom in which the player acts.</summary>
public sealed class ActionBar : Widget
{
    public const float Gap = 12;

    public static readonly Vector2 ButtonSize = new(200, 64);

    public readonly GamePlayButton leftButton = new("FoldButton", ButtonPosition.left, Theme.RedButton);
    public readonly GamePlayButton midButton = new("CallButton", ButtonPosition.mid, Theme.GreenButton);
    public readonly GamePlayButton rightButton = new("RaiseButton", ButtonPosition.right, Theme.BlueButton);
    public readonly RaiseSliderView Slider = new();

    private readonly Row row;

    public ActionBar() : base("Actions")
    {
        Fill = Axes.Both;
        // Must come before the row, whose initializer reads Buttons.
        Buttons = [leftButton, midButton, rightButton];
        row = new Row { Anchor = Anchor.BottomRight, Margin = TableLayout.Inset, Spacing = Gap, Children = { Buttons } };
        Children.Add([row, Slider]);
    }

    /// <summary>
    /// In the order left, mid, right, which is also their order in the row.
    /// </summary>
    public GamePlayButton[] Buttons { get; }

    /// <summary>Makes the buttons hop when the player's turn comes.</summary>
    public void SetCalling(bool isPlayersTurn)
    {
        if (isPlayersTurn)
        {
            // Moves the row from 0 to -8 and back, so it ends where it began. The end of a turn
            // needs no counterpart.
            row.Animate(nameof(Offset), 0, -8, Theme.Smooth, y => row.Offset = new(0, y), Ease.ThereAndBack);
        }
    }
}
