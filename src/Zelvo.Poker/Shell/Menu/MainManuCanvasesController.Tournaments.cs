/*
 * Leads from the home panel to the tournament ladders and on to one tournament's details, and by a
 * separate way to the daily tournaments. All three are main canvas panels: GoTo opens them, and
 * ReturnTo leads back to a fixed parent. Both ways of playing pass the shared callbacks to a
 * controller, and show the loading overlay only if a search is really running.
 */
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Shell;

// The ladders with their details, and the daily tournaments.
public sealed partial class MainManuCanvasesController
{
    private readonly TournamentsPanel tournamentsPanel = new();
    private readonly TournamentDetailsPanel tournamentDetailsPanel = new();
    private readonly DailyPanel chooseDailyPanel = new();
    /// <summary>
    /// Also used outside this group: the profile receives it, and InitAll asks it for the entry of
    /// tournamentsPanel. It is null until AddTournamentPanels has run.
    /// </summary>
    private ChooseTournamentPanel tournaments = null!;
    private TournamentDetails tournamentDetails = null!;
    private ChooseDailyPanelController chooseDaily = null!;

    public void OpenTournamentsPanel() => GoTo(tournamentsPanel, HideTournamentsPanel);

    public void HideTournamentsPanel() => ReturnTo(chooseGameTypePanel);

    public void TournamentDetailsShowAction(TournamentButtonController button)
    {
        // A locked tournament ends in the popup and records no back step.
        if (button.IsLocked)
        {
            PopupContent.TournamentLockedPopup(button.GetTournamentInfo().levelLock);
            return;
        }

        tournamentDetails.Populate(button);
        // Has to be matched by IsDailyOpen(false) on the way back, and comes before GoTo, which
        // places the bars.
        barInfo.IsDailyOpen(true);
        GoTo(tournamentDetailsPanel, BackFromTournamentDetailsAction);
    }

    public void BackFromTournamentDetailsAction()
    {
        barInfo.IsDailyOpen(false);
        ReturnTo(tournamentsPanel);
    }

    public void DailyTableShowAction()
    {
        // Refreshed at each opening, before the panel is shown.
        chooseDaily.UpdateInfo();
        GoTo(chooseDailyPanel, BackFromDailyTableAction);
    }

    public void BackFromDailyTableAction() => ReturnTo(chooseGameTypePanel);

    /// <summary>
    /// A start that returns false leaves the current panel on screen.
    /// </summary>
    public void PlayTournamentDaily(string tournamentId) =>
        ShowLoadingIfSearching(TournamentDailyController.StartTournamentDaily(tournamentId, StarGamePlay, ConnectingError));

    /// <summary>The run itself knows its round, so <paramref name="roundIndex"/> has no say.</summary>
    public void PlayTournamentNormal(string tournamentId, int roundIndex, bool isHard) =>
        ShowLoadingIfSearching(TournamentNormalController.StartTournamentNormal(tournamentId, isHard, StarGamePlay, ConnectingError));

    private void AddTournamentPanels()
    {
        view.MainCanvas.Children.Add([tournamentsPanel, tournamentDetailsPanel, chooseDailyPanel]);
        tournaments = tournamentsPanel.AddComponent(new ChooseTournamentPanel(this, tournamentsPanel.parentForTournaments));
        tournamentDetails = tournamentDetailsPanel.AddComponent(new TournamentDetails(this, tournamentDetailsPanel));
        chooseDaily = chooseDailyPanel.AddComponent(new ChooseDailyPanelController(this, chooseDailyPanel));
        chooseGameTypePanel.Tournaments.Clicked = OpenTournamentsPanel;
        chooseGameTypePanel.Daily.Clicked = DailyTableShowAction;
    }
}
