/*
 * Polls the free-chips timer for the button and plays the result of a claim. A click runs
 * GetFreeChips, whose success callback starts the ShowCollect routine; that fills the dialog,
 * opens it and animates the new mark, with a further celebration if it is the last. The claim and
 * the routine share collectedNumber, and both need the marks that Populate makes in OnCreated.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Drives the free-chips button, and shows what each collection has brought.</summary>
internal sealed class FreeChipsPanelController(
    FreeChipsPanel view, FreeChipsButton freeChipsButton, MainManuCanvasesController menu) : Component
{
    private const string UnknownTime = "--:--:--";

    private ProgressMark[] checkMarks = [];
    private int collectedNumber;
    /// <summary>
    /// Null until the first poll, which therefore always draws. Number is the chips to get when
    /// ready, and otherwise the whole seconds left.
    /// </summary>
    private (bool Ready, long Number)? shown;

    /// <summary>The mega bonus has no button of its own: it comes with the collection that completes the marks.</summary>
    public static void TryMegaBonus()
    {
    }

    public void GetFreeChips()
    {
        // Read before the claim, so the count of earlier collections is the index of the mark now
        // earned: after 2 collections, marks 0 and 1 are done and mark 2 appears. The clamp keeps
        // it a valid index.
        collectedNumber = Math.Clamp(PlayerData.FreeChips.freeChipsCollected, 0, checkMarks.Length - 1);
        FreeChipsController.CollectFreeChips(FreeCollectResult, FreeCollectError);
    }

    public void UpdateInfo()
    {
        var left = FreeChipsController.GetTimeSpanToCollect();
        var ready = left == TimeSpan.Zero;
        // Dropping the fraction of a second means that the countdown's text is rebuilt once a
        // second, not in each frame.
        var now = (ready, ready ? FreeChipsController.FreeChipsToGet() : left.Ticks / TimeSpan.TicksPerSecond);
        if (now == shown)
        {
            return;
        }

        shown = now;
        if (ready)
        {
            freeChipsButton.ShowReady(FreeChipsController.FreeChipsToGet());
        }
        else
        {
            freeChipsButton.ShowCountdown(Format(left));
        }
    }

    public void HideButton() => freeChipsButton.ShowCountdown(UnknownTime);

    /// <summary>Ends the celebration, however far it has got.</summary>
    public void HideFreeChipsPanel()
    {
        // Comes first, or a waiting step of the celebration could start the rain again after it is
        // switched off.
        StopAllRoutines();
        view.chipsRain.Active = false;
        view.glow.FadeTo(0, Theme.Quick);
    }

    protected override void OnCreated()
    {
        freeChipsButton.Collect.Clicked = GetFreeChips;
        HideButton();
        Populate();
    }

    protected override void Update() => UpdateInfo();

    /// <summary>
    /// Hours are not wrapped into days: 1 day, 2 hours and 5 minutes gives "26:05:00".
    /// </summary>
    private static string Format(TimeSpan left) =>
        left == TimeSpan.MaxValue ? UnknownTime : $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";

    private void Populate()
    {
        var megaBonus = GameData.Instance.globalVars.collectAmountToMegaBonus;
        // One mark more than the setting, the last being the mega bonus: a setting of 4 gives
        // marks 0 to 4.
        checkMarks = [.. Enumerable.Range(0, megaBonus + 1).Select(index => new ProgressMark(index == megaBonus))];
        view.checkmarkParent.Children.Add(checkMarks);
    }

    private void FreeCollectResult(int softAmount) => StartRoutine(ShowCollect(softAmount));

    private void FreeCollectError(FreeCollectErrorType error, string msg)
    {
        Log.Info("Error");
        UpdateInfo();
    }

    private IEnumerator ShowCollect(int softAmount)
    {
        yield return null;
        var isMegaBonus = collectedNumber == checkMarks.Length - 1;
        view.title.Localized(isMegaBonus ? "free_chips_mega_bonus" : "free_chips_title");
        view.softAmountText.Localized("free_chips_amount", $"{softAmount} ");
        view.vipMultiplier.Text = $"X {ValueShortForm.Fractional(PlayerData.VipStats.freeChipsBonus)}";
        for (var i = 0; i < checkMarks.Length; i++)
        {
            // Shows the state before this collection, so that the new mark can be seen to fill
            // once the dialog is open.
            checkMarks[i].Show(done: i < collectedNumber);
        }

        Sounds.Play(Sounds.Collect);
        menu.ShowFreeChipsAction();
        yield return Wait.Seconds(1);
        checkMarks[collectedNumber].Appear();
        if (isMegaBonus)
        {
            // Yielding the inner routine holds this one until it ends, so the info bar is updated
            // after it.
            yield return CelebrateMegaBonus();
        }

        menu.barInfo.UpdateInfoBar();
    }

    private IEnumerator CelebrateMegaBonus()
    {
        yield return Wait.Seconds(1);
        Array.ForEach(checkMarks, mark => mark.TurnGold());
        view.glow.FadeTo(1);
        Sounds.Play(Sounds.Win);
        yield return Wait.Seconds(1.2);
        view.chipsRain.Active = true;
    }
}
