/*
 * Builds a gallery of sample widgets and brings some into states that only input can cause.
 * CreateGallery sets the background and a canvas, with a bar of buttons below and a tile, a column
 * of controls and a scrolling list above it. The stage then clicks, presses and hovers, and
 * ShotSet.Shoot takes the single picture. Values are picked to show edge cases, such as
 * half-filled bars, a disabled button and names too long for their row.
 */
using System.Numerics;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Testing;

/// <summary>Every widget and style on one screen, to judge a change to the theme by.</summary>
public sealed class ToolkitShots : IShotScenario
{
    public IEnumerable<Shot> Shots =>
    [
        new("toolkit", set =>
        {
            set.World.AddBareClient(set.Prepare);
            CreateGallery();
            // Focuses the text field, which the key press below needs.
            set.Ui.Click("Nickname");
            // Selects the last word, "Marta", so that the selection's colours show beside plain
            // text.
            set.Ui.Press(Key.Left, KeyModifiers.Shift | KeyModifiers.Control);
            // Comes last, so that the pointer still rests on the button when the picture is taken.
            set.Ui.Hover("Raise");
        }),
    ];

    /// <summary>
    /// Needs a running client. The stage ignores the returned canvas, so creating it is enough to
    /// show it.
    /// </summary>
    public static Canvas CreateGallery()
    {
        BgSings.EnsureBackground();
        // The padding of 132 keeps the upper row clear of the 104 high button bar and leaves a gap
        // of 28.
        return new Canvas("Gallery")
        {
            Children =
            {
                Buttons(),
                new Row { Fill = Axes.Both, Padding = (32, 32, 32, 132), Spacing = 24, Children = { Tile(), Controls(), List() } },
            },
        };
    }

    /// <summary>
    /// The Spacer takes up the free width and so pushes the last four buttons to the right. Buttons
    /// without a Style show the default one, and the chip icon keeps its own colours through
    /// TintsIcon.
    /// </summary>
    private static Row Buttons() => new()
    {
        Anchor = Anchor.Bottom,
        Fill = Axes.X,
        Height = 104,
        Padding = (32, 0),
        Spacing = 12,
        Background = Theme.Bar,
        Bleed = Edges.Left | Edges.Right | Edges.Bottom,
        Children =
        {
            new Button { Icon = "Art/Icons/menu", Width = 56 },
            new Button { Text = "Shop", Icon = "Art/Icons/shop" },
            new Button { Text = "Later", Style = Theme.GhostButton },
            new Button { Text = "Tip", Style = Theme.GreenButton, Enabled = false },
            new Spacer(),
            new Button { Text = "Fold", Style = Theme.RedButton, Size = new Vector2(140, 64) },
            new Button { Text = "Call $ 600", Style = Theme.GreenButton, Height = 64 },
            new Button { Text = "Raise", Style = Theme.BlueButton, Size = new Vector2(140, 64) },
            new Button { Text = "Collect", Style = Theme.GoldButton, Icon = "Art/Chips/red", TintsIcon = false, Height = 64 },
        },
    };

    /// <summary>
    /// Glow and picture share a centre: 30 + 260 / 2 and 40 + 240 / 2 both give 160. Change one
    /// size or offset and the other must follow. The glow is listed first to lie behind.
    /// </summary>
    private static Button Tile() => new("Tile")
    {
        Style = new ButtonStyle(Theme.GreenTile, Theme.Text),
        Size = new Vector2(270, 420),
        Children =
        {
            new Widget { Anchor = Anchor.Top, Y = 30, Size = new Vector2(260), Background = Theme.Glow(Theme.Text.Faded(0.25f)) },
            new Image("Art/Tiles/play", 240) { Anchor = Anchor.Top, Y = 40 },
            new Label("Play now", 30, FontWeight.Bold) { Anchor = Anchor.Bottom, Y = -58, Shadowed = true },
            new Label("Take a seat at once", 16, FontWeight.Medium) { Anchor = Anchor.Bottom, Y = -30 },
        },
    };

    /// <summary>
    /// Values between 0 and 1 show both the filled and the empty part, and the toggles show off and
    /// on. The label's Polish, German and Russian words reveal letters that the font lacks.
    /// </summary>
    private static Column Controls() => new()
    {
        Fill = Axes.Both,
        Background = Theme.Sheet,
        Padding = 28,
        Spacing = 24,
        Children =
        {
            new Tabs { Children = { new Button { Text = "Chips", Width = 160 }, new Button { Text = "Gold", Width = 160 } } },
            new TextField("Nickname") { Text = "Lucky Marta", Fill = Axes.X },
            new Slider { Fill = Axes.X, Value = 0.6 },
            new Row { Spacing = 12, Children = { new Label("Sound", 20), new Toggle(), new Toggle { IsOn = true } } },
            new Row { Spacing = 24, Children = { new Ring { Value = 0.7f }, new FillBar { Value = 0.8f }, new Spinner() } },
            new Label($"Text wraps, takes {ColorMarkup.Colored("colours", Theme.Gold)} and shrinks. Żółć, Größe, Турнир.", 20)
            {
                Wrap = true,
                Markup = true,
                Align = Align.Center,
            },
        },
    };

    /// <summary>
    /// Twelve rows of at least 76, with gaps of 12, come to 1044, more than the default window's
    /// 720, so the list has to scroll.
    /// </summary>
    private static ScrollView List() => new()
    {
        Width = 340,
        Fill = Axes.Y,
        Background = Theme.Well,
        Padding = 16,
        Children = { new Column { Fill = Axes.X, Spacing = 12, Children = { Enumerable.Range(1, 12).Select(Item) } } },
    };

    /// <summary>
    /// Names grow with the number, from 2 letters W to 24, so that the later ones must be cut. Row
    /// 3 alone is grey, to compare with its neighbours.
    /// </summary>
    private static Row Item(int number) => new()
    {
        Fill = Axes.X,
        Background = Theme.Plate,
        Padding = 12,
        Spacing = 12,
        Grayscale = number == 3 ? 1 : 0,
        Children =
        {
            new Image($"Art/Avatars/{number}", 52),
            new Label($"Player {new string('W', number * 2)}") { Fill = Axes.X, MayBeCut = true },
            new Label($"${number * 1250}", 18, FontWeight.Bold) { Color = Theme.Gold },
        },
    };
}
