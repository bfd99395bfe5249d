/*
 * Builds one button for each ladder in the configuration. CreateButton makes the view, puts it
 * under parentForTournaments, adds its controller, fills it from the tournament and its art, and
 * lets a click open that ladder's details. Both arrays keep the order of the configuration; the
 * returned views alone are reversed.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The list of ladders: one button for each.</summary>
public sealed class ChooseTournamentPanel(MainManuCanvasesController mainMenu, Widget parentForTournaments) : Component
{
    public TournamentNormal[] normalTournaments = [];
    public TournamentButtonController[] tournamentsButtons = [];

    /// <summary>Builds the buttons. Gives them in the order of their entry, which is from the last to the first.</summary>
    public Widget[] SetTournamentsPanel()
    {
        normalTournaments = [.. GameData.Instance.definedTournamentsNormal];
        tournamentsButtons = [.. normalTournaments.Select(CreateButton)];
        return [.. tournamentsButtons.Select(button => button.View).Reverse()];
    }

    private TournamentButtonController CreateButton(TournamentNormal tournament, int index)
    {
        var view = new TournamentButtonView($"Tournament{tournament.tournamentId}");
        parentForTournaments.Children.Add(view);
        var button = view.AddComponent(new TournamentButtonController(view));
        // The art goes by place and not by tournamentId, so reordering the configuration gives the
        // ladders other cities.
        var art = TournamentArt.Of(index);
        button.SetTournamentInfo(tournament);
        button.SetPrizeImage(art.Prize);
        button.SetFirstRibbonText(art.FirstRibbonText);
        button.SetSecondRibbonText(art.SecondRibbonText);
        button.SetCityImage(art.City);
        button.SetFlagImage(art.Flag);
        view.Clicked = () => mainMenu.TournamentDetailsShowAction(button);
        return button;
    }
}
