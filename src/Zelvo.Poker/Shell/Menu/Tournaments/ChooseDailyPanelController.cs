/*
 * Drives the daily tournament panel: the slider's value is an index into the tables of the
 * weekday, and the table it selects is priced and can be started. UpdateInfo rewrites what depends
 * on the day, sets the slider's range and then calls ChooseTableSliderChangeAction for what
 * depends on the table. Update polls the countdown and the weekday, and changes of the chips or
 * the VIP level run UpdateInfo too.
 */
using System.Globalization;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Today's tournaments on a slider, with the price of the next entry.</summary>
public sealed class ChooseDailyPanelController : Component
{
    private readonly MainManuCanvasesController menu;
    private readonly DailyPanel view;
    private readonly Watch<DayOfWeek> day = new();
    private readonly Watch<long?> secondsToFreeEntry = new();
    private List<TournamentDaily> tables = [];

    internal ChooseDailyPanelController(MainManuCanvasesController menu, DailyPanel view) => (this.menu, this.view) = (menu, view);

    private Slider slider => view.steps.Slider;

    /// <summary>
    /// Null when the slider's value points outside the tables, or there are none. The cast drops a
    /// fraction, so 2.9 selects index 2.
    /// </summary>
    private TournamentDaily? Chosen => tables.ElementAtOrDefault((int)slider.Value);

    public static List<TournamentDaily> GetTableForDay() =>
        TournamentDailyController.GetTournamentsDailyByDayOfWeek(TournamentDailyController.GetDayOfWeek());

    public static void InfoButtonAction() => PopupContent.DailyTablePopup();

    public void UpdateInfo()
    {
        // The day number is used as counting from 1, so one is taken off to index the arrays of
        // Weekdays.
        var today = TournamentDailyController.DayOfWeekToInt(TournamentDailyController.GetDayOfWeek()) - 1;
        view.freeEntriesText.Text = Figures.Plain(TournamentDailyController.FreeDailyEntry);
        view.dayOfWeekText.Localized(Weekdays.daysNameLangIds[today]);
        view.chipsImage.Source = view.tokenImage.Source = Weekdays.chipsSprites[today];
        // The tables are replaced before the range and the refresh, because both the slider's
        // handler and the call below look up the chosen table in them. Three tables give a Max of
        // 2.
        tables = GetTableForDay();
        slider.Max = tables.Count - 1;
        ChooseTableSliderChangeAction();
    }

    public void ChooseTableSliderChangeAction()
    {
        // The pattern fails when no table is chosen and also when the entry's Table is null; the
        // figures on view then stay as they are.
        if (Chosen is not { Table.stakes: var bigBlind } daily)
        {
            return;
        }

        view.stakesText.Text = ChipText.Blinds(bigBlind);
        view.buyInText.Text = ChipText.Short(daily.entryCost);
        view.buyInText.Color = daily.entryCost > PlayerData.Soft ? Theme.Red : Theme.Text;
        view.firstPrizeText.Text = ChipText.Short(daily.GetReward(0));
        view.tokenAmounText.Text = "x " + Figures.Plain(daily.weekCoinAmount);
        ShowPrice(TournamentDailyController.HardCurencyCostToPlay(daily.tournamentId));
    }

    /// <summary>
    /// Just moves the slider; the figures follow through the Changed handler set in OnCreated.
    /// </summary>
    public void AddSliderButtonAction() => slider.Value++;

    public void DecSliderButtonAction() => slider.Value--;

    public void PlayNormalGameButtonAction()
    {
        if (Chosen is { } daily)
        {
            menu.PlayTournamentDaily(daily.tournamentId);
        }
    }

    protected override void OnCreated()
    {
        (view.steps.Less.Clicked, view.steps.More.Clicked) = (DecSliderButtonAction, AddSliderButtonAction);
        slider.Changed = _ => ChooseTableSliderChangeAction();
        view.playButton.Clicked = PlayNormalGameButtonAction;
    }

    // A purchase changes the chips before the VIP level, on which the prize and the free entries depend.
    protected override void OnStarted()
    {
        PlayerData.OnSoftCurrencyChanged += UpdateInfo;
        PlayerData.OnVipClubLvChange += UpdateInfo;
    }

    /// <summary>
    /// The events are static, so handlers left on them would keep running for a destroyed panel.
    /// </summary>
    protected override void OnDestroyed()
    {
        PlayerData.OnSoftCurrencyChanged -= UpdateInfo;
        PlayerData.OnVipClubLvChange -= UpdateInfo;
    }

    protected override void Update()
    {
        var wait = TournamentDailyController.TimeToNewFreeDaily;
        var isFree = TournamentDailyController.FreeDailyEntry > 0;
        // Watches whole seconds, or null while a free entry is ready, so the text isn't rewritten
        // on every update. A wait of 3725 seconds shows as 01:02:05.
        if (secondsToFreeEntry.Changed(isFree ? null : (long)wait.TotalSeconds))
        {
            var clock = wait.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
            view.nextFreeDailyTimeText.Localized(isFree ? "free_chips_ready" : "next_in", isFree ? "" : clock);
        }

        if (day.Changed(TournamentDailyController.GetDayOfWeek()))
        {
            UpdateInfo();
        }
    }

    private void ShowPrice(int gold)
    {
        // A cost of 0 gives the green button without an icon; a cost of 5 gives the gold one with
        // the coin and the figure.
        var isFree = gold < 1;
        (view.playButton.Style, view.playButton.Icon) = isFree ? (Theme.GreenButton, null) : (Theme.GoldButton, "Art/coin");
        view.playButton.Localized(isFree ? "play" : "gold_play", Figures.Plain(gold));
    }
}
