/*
 * Shows the ladder whose button was picked and starts its rounds through the menu. Populate takes
 * the name, the pictures and the first prize from the button and the rest from its tournament,
 * then rebuilds the round rows. CreateRow puts each row into one of three states and wires those
 * that can be played.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Shell;

/// <summary>One ladder: the way to its trophy, and its rounds with their prizes.</summary>
public sealed class TournamentDetails : Component
{
    private readonly MainManuCanvasesController menu;
    private readonly TournamentDetailsPanel view;
    /// <summary>
    /// Null until the first Populate; ShowAfresh has nothing to do before that.
    /// </summary>
    private TournamentButtonController? shown;

    internal TournamentDetails(MainManuCanvasesController menu, TournamentDetailsPanel view) => (this.menu, this.view) = (menu, view);

    public void Populate(TournamentButtonController button)
    {
        shown = button;
        var tournament = button.GetTournamentInfo();
        view.multiplierLabel.Localized("tournament_multiplier", "x" + ValueShortForm.Fractional(GameData.Instance.PlayerPrizeBonus));
        view.cityImage.Source = button.GetCityImage();
        view.tournamentPrizeImage.Source = button.GetPrizeImage();
        view.tournamentName.Localization().text = button.GetTournamentName();
        view.firstPrizeText.Text = button.GetFirstPrize();
        view.feeText.Localized("tournament_fee_hint", ChipText.Full(tournament.GetBuyIn()));
        view.wins.Show(tournament);
        // The old rows go first, as the new ones would otherwise be added below them.
        view.roundDetailParent.Children.DestroyAll();
        view.roundDetailParent.Children.Add([.. tournament.tournamentNormalRounds.Select((_, round) => CreateRow(tournament, round))]);
    }

    public void PlayTournament(string tournamentId, int roundNumber, bool isHard) =>
        menu.PlayTournamentNormal(tournamentId, roundNumber, isHard);

    // The shop opens over this panel, and a VIP level bought there raises the prizes.
    protected override void OnCreated() => PlayerData.OnVipClubLvChange += ShowAfresh;

    protected override void OnDestroyed() => PlayerData.OnVipClubLvChange -= ShowAfresh;

    private void ShowAfresh()
    {
        if (shown is not null)
        {
            // The button is refreshed first, whichever of the two hears the event first, because
            // Populate copies the first prize from it.
            shown.SetTournamentInfo(shown.GetTournamentInfo());
            Populate(shown);
        }
    }

    private TournamentRoundDetail CreateRow(TournamentNormal tournament, int round)
    {
        var row = new TournamentRoundDetail(tournament, round);
        // The current round is tested before the final one, so a player who has reached the final
        // gets the normal button and not the skip for gold. With four rounds and tournament.round
        // at 1, row 0 is won, row 1 can be played, row 2 is locked and row 3 offers the skip.
        if (round == tournament.round)
        {
            row.SetCurrent(entryPaid: tournament.isStarted);
            row.playButton.Clicked = () => PlayTournament(tournament.tournamentId, round, isHard: false);
        }
        else if (round == tournament.FinalRoundIndex)
        {
            row.SetSkipTournament(tournament.SkipToFinalRoundWithHardCost());
            row.playButton.Clicked = () => PlayTournament(tournament.tournamentId, round, isHard: true);
        }
        else
        {
            row.SetCovered(won: round < tournament.round);
        }

        return row;
    }
}
