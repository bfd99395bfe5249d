/*
 * Stacks a sunburst, a picture and a caption plate on a button. Only the picture reacts to the
 * pointer; it is kept in a field so that OnStateChanged can move it.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A large button for one kind of play, whose picture rises under the pointer.</summary>
internal sealed class GameTile : Button
{
    public const float TileWidth = 278;

    private readonly Image picture;

    /// <param name="textId">The title's id; the line under it has the same with "_hint".</param>
    public GameTile(string name, string art, string textId, BoxStyle box) : base(name)
    {
        (Size, Style) = (new Vector2(TileWidth, 412), new ButtonStyle(box, Theme.Text));
        // A top of 40 and half of 232 put the picture's middle at 156, which is also the
        // sunburst's CenterY; change them together or the rays will no longer start behind it.
        picture = new Image($"Art/Tiles/{art}", 232) { Anchor = Anchor.Top, Y = 40 };
        Children.Add([
            new Widget { Fill = Axes.Both, Background = new Sunburst(box.Radius, CenterY: 156) },
            picture,
            new Column
            {
                Anchor = Anchor.Bottom,
                Fill = Axes.X,
                Height = 108,
                Margin = 8,
                Padding = (12, 0),
                Spacing = 6,
                Justify = Align.Center,
                Background = new BoxStyle(Theme.Night.Faded(0.3f), box.Radius - 6),
                Children =
                {
                    new Label("", 30, FontWeight.Bold) { Shadowed = true }.Localized(textId),
                    new Label("", 16) { Color = Theme.Text.Faded(0.82f) }.Localized($"{textId}_hint"),
                },
            },
        ]);
    }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        // Runs on each state change, so it also brings the picture back when the pointer leaves.
        picture.SlideTo(new Vector2(0, IsHovered ? -10 : 0));
    }
}
