/*
 * Builds the small widgets of the developer panels: a Line sets items side by side, and a Group
 * stacks lines under a title.
 */
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The compact look that the developer panels share.</summary>
internal static class DevWidgets
{
    /// <summary>Shares its row evenly with its neighbours.</summary>
    public static Button Button(string text, Action? clicked = null, ButtonStyle? style = null) =>
        new(text) { Text = text, FontSize = 16, Height = 40, Fill = Axes.X, Style = style ?? Theme.DarkButton, Clicked = clicked };

    /// <summary>
    /// Sets no widths itself; items share the row evenly when they fill it, as those from Button
    /// do.
    /// </summary>
    public static Row Line(params IEnumerable<Widget> items) => new() { Fill = Axes.X, Spacing = 8, Children = { items } };

    public static Column Group(string title, params IEnumerable<Widget> lines) => new()
    {
        Fill = Axes.X,
        Padding = 16,
        Spacing = 8,
        Background = Theme.Well,
        Children = { new Label(title, 14, FontWeight.Bold) { Fill = Axes.X, Color = Theme.DimText }, lines },
    };
}
