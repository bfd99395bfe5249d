/*
 * Frames an OptionsView for the menu, with a logo emblem beside it and a header above. Reading and
 * changing the options stays with the view and its controller.
 */
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The menu's screen around the switches.</summary>
internal sealed class OptionsPanel : MenuPanel
{
    /// <summary>
    /// The initializer runs after the OptionsView constructor, so 640 replaces the width of 560 set
    /// there.
    /// </summary>
    public readonly OptionsView Switches = new() { Width = 640 };

    public OptionsPanel() : base("OptionsPanel")
    {
        var emblem = new Widget
        {
            Width = 320,
            Fill = Axes.Y,
            Background = Theme.GreenTile with { Radius = Theme.Well.Radius, Shadow = Theme.LowShadow },
            Children =
            {
                new Widget { Fill = Axes.Both, Background = new Sunburst(Theme.Well.Radius, CenterY: 202) },
                new Image("Art/logo", 200) { Anchor = Anchor.Center },
            },
        };
        Children.Add([
            new MenuHeader("options_header"),
            new Row
            {
                Anchor = Anchor.Center,
                Y = 40,
                Padding = 32,
                Spacing = 24,
                Background = Theme.Sheet,
                Children = { emblem, Switches },
            },
        ]);
        // Passes the emblem and each switch separately rather than their common row; the switches
        // already exist, because OptionsView adds them in its constructor.
        SetEntry([emblem, .. Switches.Children.OfType<Widget>()]);
    }
}
