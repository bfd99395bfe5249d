/*
 * Fills a ProfilePanel with the local player's figures, which it reads from the static PlayerData.
 * Populate makes one full pass: the identity column, the statistics, then the trophy shelf, which
 * is emptied and built anew. OnCreated attaches the nickname field and the social button and
 * subscribes to static events, and OnDestroyed takes the same subscriptions away. Between two
 * passes the nickname, both balances and the avatar follow those events, while the statistics wait
 * for the next populate call.
 */
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The player's own page: nickname, level, balance, statistics and trophies.</summary>
public sealed class LocalPlayerPanelController : Component
{
    public const string COLOR_OPEN = "<color=#00DFFFFF>";
    public const string COLOR_CLOSE = "</color>";

    private readonly ProfilePanel view;
    private readonly ChooseTournamentPanel tournementsInfo;

    internal LocalPlayerPanelController(ProfilePanel view, ChooseTournamentPanel tournementsInfo) =>
        (this.view, this.tournementsInfo) = (view, tournementsInfo);

    /// <summary>
    /// The tags take effect because ProfilePanel creates its statistic labels with Markup switched
    /// on.
    /// </summary>
    public static string SetColor(string text) => COLOR_OPEN + text + COLOR_CLOSE;

    /// <summary>The share of hands won, in percent.</summary>
    public static float GetRatio() =>
        (long)PlayerData.TotalWin + PlayerData.TotalLose is > 0 and var hands ? (float)PlayerData.TotalWin / hands * 100 : 0;

    /// <summary>
    /// Integer division drops the fraction, so 1000 won over 3 hands gives 333. Without a won hand
    /// the result is 0, which also avoids dividing by zero.
    /// </summary>
    public static long GetAvarage() => PlayerData.TotalWin > 0 ? PlayerData.TotalWinningAmountFromHand / PlayerData.TotalWin : 0;

    public static void ChangeNick(string nick) => PlayerData.Nick = nick;

    /// <summary>No social network is connected to the game.</summary>
    public static void ConnectToFacebook()
    {
    }

    public void Populate()
    {
        PopulateLeftPanel();
        PopulateRightPanel();
        // Has to run before PopulateBottomPanel, which only appends; otherwise a second Populate
        // would show each trophy twice.
        DeleteLastRounds();
        PopulateBottomPanel();
        SetTextSizes();
        CheckIfConnectToFacebook();
    }

    public void PopulateLeftPanel()
    {
        RefreshNick();
        view.playerLvl.Localized("menu_level", Figures.Plain(PlayerData.ExpLv));
        view.weeklyCollection.Localized("profile_week_reward");
        // This appends to the text, so it must follow the call above that gives the label its text
        // id.
        view.weeklyCollection.Localization().text += " " + Figures.Plain(PlayerData.WeekCollectionPageFromCallendarReward());
        view.totalCollection.Localized("profile_weeks", Figures.Plain(PlayerData.WeekCollectionCompleted));
        // The cast comes before the division, so 50 points of 200 fill the bar to 0.25 and not to
        // 0.
        view.playerProgressBar.Value = (float)PlayerData.ExpPoints / GameData.Instance.expValues.ExpToLvUp(PlayerData.ExpLv);
    }

    public void PopulateRightPanel()
    {
        RefreshSoft();
        RefreshHard();
        // GetRatio adds wins and losses as long, so the sum cannot overflow an int, and gives 0
        // when there are no hands. With 3 wins and 1 loss it yields 3 / 4 * 100 = 75.
        Show(view.winRatio, "profile_win_ratio", ValueShortForm.Fractional(GetRatio()) + " %");
        Show(view.favoriteStakes, "profile_stakes", ValueShortForm.ShortState(PlayerData.FavouriteStakes.stakes));
        Show(view.biggestPotWon, "profile_biggest_pot", ValueShortForm.ShortState(PlayerData.BiggestPotWon));
        Show(view.avarageWinning, "profile_average_win", ValueShortForm.ShortState(GetAvarage()));
        Show(view.tournamentsRounds, "profile_rounds_won", Figures.Plain(PlayerData.TournamentRoundsWon));
        SetBestHand();
        Show(view.handsPlayed, "profile_hands_played", Figures.Plain(PlayerData.HandsPlayed));
        view.playfabID.Text = "Playfab ID: " + PlayFabAuthentication.PlayFabId;
    }

    public void PopulateBottomPanel()
    {
        // The position in normalTournaments picks the art, while the tournament's id only names
        // the widget. Reordering that list therefore moves pictures and ribbon texts to other
        // tournaments.
        foreach (var (index, tournament) in tournementsInfo.normalTournaments.Index())
        {
            var (panel, art) = (new ProfileTrophyPanel($"Trophy{tournament.tournamentId}"), TournamentArt.Of(index));
            view.trophyParent.Children.Add(panel);
            panel.SetTrophySprite(art.Prize);
            panel.SetFlagSprite(art.Flag);
            panel.SetCitySprite(art.City);
            panel.SetTopText(art.FirstRibbonText);
            panel.SetBottomText(art.SecondRibbonText);
            panel.CheckBlock(tournament);
        }
    }

    public void DeleteLastRounds() => view.trophyParent.Children.DestroyAll();

    /// <summary>
    /// A language not listed gets 22, the size that the statistic labels are created with.
    /// </summary>
    public void SetTextSizes() => ChangeLangSize(LocalizationManager.currentLangId switch
    {
        "pl" or "de" => 20,
        "id" or "ru" => 16,
        "jp" => 18,
        _ => 22,
    });

    public void ChangeLangSize(int fontSize) => Array.ForEach(view.Statistics, label => label.FontSize = fontSize);

    public void RefreshSoft() => view.normalMoney.Text = ValueShortForm.ShortState(PlayerData.Soft);

    public void RefreshHard() => view.hardMoney.Text = ValueShortForm.ShortState(PlayerData.Hard);

    public void RefreshNick() => view.playerName.Text = PlayerData.Nick;

    public void ChangeAvatar(IArtwork sprite) => view.playerAvatar.Background = sprite;

    public void SetBestHand()
    {
        SetCardsOnHand(PlayerData.BestWinningHand);
        // A null or empty hand name fails the length pattern and shows as a dash.
        Show(view.bestWinning, "profile_best_hand", PlayerData.BestWinningHandTypeString is { Length: > 0 } type ? type : "–");
    }

    public void SetCardsOnHand(IReadOnlyList<Card> cards)
    {
        // Walks the places on the page and not the cards. With three cards, places 0 to 2 lie face
        // up, and places 3 and 4 get the default card, face down. Cards beyond the last place are
        // ignored, and the list itself must not be null.
        foreach (var (index, place) in view.bestHand.Index())
        {
            (place.Card, place.FaceUp) = (cards.ElementAtOrDefault(index), index < cards.Count);
        }
    }

    /// <summary>
    /// Hides the button in step with ConnectToFacebook, which does nothing.
    /// </summary>
    public void CheckIfConnectToFacebook() => view.facebookButton.Active = false;

    protected override void OnCreated()
    {
        (view.playerName.EditingEnded, view.facebookButton.Clicked) = (ChangeNick, ConnectToFacebook);
        AvatarPanelController.SetAvatarEvent += ChangeAvatar;
        PlayerData.OnSoftCurrencyChanged += RefreshSoft;
        PlayerData.OnHardCurrencyChanged += RefreshHard;
        PlayerData.OnNickChanged += RefreshNick;
    }

    /// <summary>
    /// The events are static and hold on to their handlers, so each subscription made in OnCreated
    /// needs its counterpart here. Without it a destroyed controller would stay referenced and go
    /// on writing to its view.
    /// </summary>
    protected override void OnDestroyed()
    {
        AvatarPanelController.SetAvatarEvent -= ChangeAvatar;
        PlayerData.OnSoftCurrencyChanged -= RefreshSoft;
        PlayerData.OnHardCurrencyChanged -= RefreshHard;
        PlayerData.OnNickChanged -= RefreshNick;
    }

    /// <summary>
    /// Only the value is coloured; the words around it come from the localised text and keep the
    /// label's own colour.
    /// </summary>
    private static void Show(Label statistic, string langId, string value) => statistic.Localized(langId, SetColor(value));
}
