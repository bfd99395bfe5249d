/*
 * Arranges the four tiles in a row, with the tutorial hint under their left edge, and asks for
 * both the top and the bottom bar. The tiles get no click action here; they are public so that
 * other code can set it.
 */
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The menu's first screen: one tile for each kind of play.</summary>
internal sealed class GameTypePanel : MenuPanel
{
    public readonly GameTile PlayNow = new("PlayNow", "play", "menu_play_now", Theme.GreenTile);
    public readonly GameTile ChooseTable = new("ChooseTable", "tables", "menu_choose_table", Theme.BlueTile);
    public readonly GameTile Tournaments = new("Tournaments", "tournaments", "menu_tournaments", Theme.PurpleTile);
    public readonly GameTile Daily = new("Daily", "daily", "menu_daily", Theme.OrangeTile);
    public readonly TutorialHint tutorialPanel = new() { Active = false };

    public GameTypePanel() : base("Home")
    {
        Bars = MenuBars.Top | MenuBars.Bottom;
        // Half the difference of the bars' heights moves the centre to the middle of the space
        // between them.
        Children.Add(new Column
        {
            Anchor = Anchor.Center,
            Y = (MenuBar.TopHeight - MenuBar.BottomHeight) / 2,
            Align = Align.Start,
            Spacing = 20,
            Children = { new Row { Spacing = 24, Children = { PlayNow, ChooseTable, Tournaments, Daily } }, tutorialPanel },
        });
        SetEntry(PlayNow, ChooseTable, Tournaments, Daily, tutorialPanel);
    }
}
