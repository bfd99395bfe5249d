/*
 * Stacks the menu so that dialogs cover overlays, and both cover the bars. The controller fills
 * the three plain layers with panels.
 */
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The menu's layers, back to front, with the bars between them.</summary>
internal sealed class MenuView : Canvas
{
    public readonly Widget MainCanvas = new("MainCanvas") { Fill = Axes.Both };
    public readonly TopBar topNormalBar = new("TopBar");
    /// <summary>
    /// Starts transparent, so that it does not cover the normal bar.
    /// </summary>
    public readonly TopBar topDailyBar = new("DailyBar") { Opacity = 0 };
    public readonly BottomBar bottomBar = new();
    public readonly Widget Overlays = new("Overlays") { Fill = Axes.Both };
    public readonly Widget Dialogs = new("Dialogs") { Fill = Axes.Both };

    public MenuView() : base("Menu") => Children.Add([MainCanvas, topNormalBar, topDailyBar, bottomBar, Overlays, Dialogs]);

    /// <summary>
    /// Lets callers wire both bars alike; each read creates a new array.
    /// </summary>
    public TopBar[] TopBars => [topNormalBar, topDailyBar];
}
