/*
 * Builds the tournaments screen: a title above a horizontally scrolling strip whose row starts
 * empty.
 */
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

internal sealed class TournamentsPanel : MenuPanel
{
    /// <summary>
    /// Public because this class adds no entries itself; whatever is put here scrolls sideways
    /// inside the ScrollView.
    /// </summary>
    public readonly Row parentForTournaments = new("Ladders") { Spacing = 20, Padding = (60, 8, 60, 20) };

    public TournamentsPanel() : base("TournamentList")
    {
        Bars = MenuBars.Top | MenuBars.Bottom;
        Children.Add([
            new MenuTitle("menu_tournaments"),
            new ScrollView
            {
                Horizontal = true,
                Fill = Axes.X,
                Y = MenuTitle.Bottom - 4,
                Height = 468,
                Children = { parentForTournaments },
            },
        ]);
    }
}
