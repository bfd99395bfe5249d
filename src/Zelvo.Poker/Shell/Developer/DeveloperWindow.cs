using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The menu's developer panels, one to a tab. It leaves the top bar in sight, where most of their effects show.</summary>
internal sealed class DeveloperWindow : Column
{
    public DeveloperWindow() : base("DeveloperWindow")
    {
        Widget[] pages = [new DebugMenuView(), new DataTablesView { Active = false }];
        var tabs = new Tabs { Width = 400, Height = 48, Children = { DevWidgets.Button("Game"), DevWidgets.Button("Data tables") } };
        tabs.Changed = chosen => Array.ForEach(pages, page => page.Active = page == pages[chosen]);

        (Anchor, Y, Size, Padding, Spacing) = (Anchor.Top, 92, new(1216, 624), (32, 24), 16);
        (Background, BlocksPointer) = (Theme.Sheet, true);
        var close = MenuButtons.Round("Close", "close", () => (Parent as DeveloperDrawer)?.Toggle(), Theme.GhostButton, 44);
        var title = new Label("Developer tools", 24, FontWeight.Bold);
        Children.Add([new Row { Fill = Axes.X, Spacing = 16, Children = { title, new Spacer(), tabs, close } }, .. pages]);
    }
}
