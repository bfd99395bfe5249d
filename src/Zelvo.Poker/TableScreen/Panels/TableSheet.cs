/*
 * Lays out a title, a close button and the given content as a sheet that starts hidden, shifted
 * and transparent. Setting IsOpen slides and fades it in or out. The close button has no action
 * until the owner binds one.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>A titled panel that slides in over the table.</summary>
public sealed class TableSheet : Column
{
    private static readonly Vector2 Away = new(-40, 0);

    public readonly Button CloseButton =
        new("Close") { Size = new(36), Icon = "Art/Icons/close", IconSize = 18, Style = Theme.GhostButton.Rounded() };

    public TableSheet(string name, string titleId, float width, params IEnumerable<Widget> content) : base(name)
    {
        (Width, Padding, Spacing, Background, BlocksPointer) = (width, (20, 16, 20, 20), 12, Theme.Sheet, true);
        (Opacity, Offset, Active) = (0, Away, false);
        Children.Add([
            new Row
            {
                Fill = Axes.X,
                Children = { new Label("", 22, FontWeight.Bold) { Fill = Axes.X }.Localized(titleId), CloseButton },
            },
            .. content,
        ]);
    }

    public bool IsOpen
    {
        get;
        set
        {
            // Setting the same value again must not restart the animation, since
            // TablePanels.ShowOnly assigns every modal each time.
            if (field != value)
            {
                (field, TakesInput, Active) = (value, value, true);
                this.SlideTo(value ? Vector2.Zero : Away);
                // A closing sheet stays active until its fade ends, or it would vanish at once;
                // its input is already off by then.
                this.FadeTo(value ? 1 : 0, value ? Theme.Smooth : Theme.Quick).Then(() => Active = value);
            }
        }
    }
}
