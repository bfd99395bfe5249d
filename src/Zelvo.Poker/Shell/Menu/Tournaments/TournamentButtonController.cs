/*
 * Holds one ladder's data and shows it on its poster, locked or open. SetTournamentInfo stores the
 * tournament and rewrites the prize, the buy-in, the lock and the text sizes, while pictures and
 * ribbon texts come through setters of their own. The getters hand what is shown on to the details
 * panel. Update repaints the lock when the player's level crosses the limit.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>One ladder in the list. It stays locked until the player has the level for it.</summary>
public sealed class TournamentButtonController : Component
{
    private readonly Watch<bool> locked = new();
    /// <summary>
    /// Starts as an empty object and not as null, so IsLocked can be read before SetTournamentInfo
    /// has run.
    /// </summary>
    private TournamentNormal tournamentInfo = new();
    private string firstPrize = "";

    internal TournamentButtonController(TournamentButtonView view) => View = view;

    /// <summary>
    /// Reaching the level is enough: with levelLock at 5, level 4 is locked and level 5 is open.
    /// </summary>
    public bool IsLocked => PlayerData.ExpLv < tournamentInfo.levelLock;

    internal TournamentButtonView View { get; }

    public static void SetGrayImages(Widget image) => (image.Grayscale, image.Brightness) = (0.75f, 0.6f);

    public static void SetNormalImages(Widget image) => (image.Grayscale, image.Brightness) = (0, 1);

    public void SetTournamentInfo(TournamentNormal tournament)
    {
        tournamentInfo = tournament;
        // The poster shows what place 0, the winner, gets in the final round.
        SetFirstPrize(tournament.GetReward(tournament.FinalRoundIndex, 0));
        SetBuyIn(tournament.GetBuyIn());
        ShowLock();
        ChangeTextsSize();
    }

    public void SetPrizeImage(string sprite) => View.prizeImage.Source = sprite;

    public void SetFlagImage(string sprite) => View.flagImage.Source = sprite;

    public void SetCityImage(string sprite) => View.cityImage.Source = sprite;

    public void SetFirstRibbonText(string langId) => View.firstRibbonText.Localized(langId);

    public void SetSecondRibbonText(string langId) => View.secondRibbonText.Localized(langId);

    public void SetFirstPrize(long prize) => View.firstPrizeText.Text = firstPrize = ChipText.Short(prize);

    public void SetBuyIn(int buyIn) => View.buyInText.Localized("tournament_buy_in", ChipText.Short(buyIn));

    public string? GetPrizeImage() => View.prizeImage.Source;

    public string? GetCityImage() => View.cityImage.Source;

    /// <summary>
    /// Joins the texts as they stand on the poster, so both ribbon texts must have been set before.
    /// </summary>
    public string GetTournamentName() => $"{View.firstRibbonText.Text} {View.secondRibbonText.Text}";

    public string GetFirstPrize() => firstPrize;

    public TournamentNormal GetTournamentInfo() => tournamentInfo;

    /// <summary>
    /// Each pair is the size of the first ribbon, then of the second.
    /// </summary>
    public void ChangeTextsSize() => (View.firstRibbonText.FontSize, View.secondRibbonText.FontSize) =
        LocalizationManager.currentLangId switch
        {
            "ru" => (18, 16),
            "jp" => (22, 18),
            _ => (26, 20),
        };

    // A VIP level bought in the shop raises the prizes while the buttons exist.
    protected override void OnCreated() => PlayerData.OnVipClubLvChange += ShowAfresh;

    protected override void OnDestroyed() => PlayerData.OnVipClubLvChange -= ShowAfresh;

    protected override void Update()
    {
        if (locked.Changed(IsLocked))
        {
            ShowLock();
        }
    }

    private void ShowAfresh() => SetTournamentInfo(tournamentInfo);

    private void ShowLock()
    {
        View.lvlLock.Text = IsLocked ? Figures.Plain(tournamentInfo.levelLock) : "";
        View.block.Opacity = IsLocked ? 1 : 0;
        View.firstPrizeText.Shadowed = !IsLocked;
        Action<Widget> paint = IsLocked ? SetGrayImages : SetNormalImages;
        // Paints the poster alone. The lock badge is its sibling, not its child, and so keeps its
        // colours.
        paint(View.poster);
    }
}
