/*
 * Shows incoming tips through a queue that a single routine empties. TipReceive updates the
 * tipper's stack at once, queues the tip and starts ShowTips if it isn't already running. While
 * the banner is up, lockTip keeps RefreshTipButton from changing the button.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

// Tips, thanked for one at a time.
public sealed partial class GamePlayUIController
{
    private const float BannerTime = 3;
    private const float BannerPause = 0.5f;

    private readonly Queue<TipInfo> tipQueue = [];
    private Routine? tiping;
    private bool lockTip;

    public Button tipButton => view.Panels.tipButton;

    public void TipReceive(string langId, string playerName, int seat, long cash, bool tipEnabled)
    {
        Log.Info($"TipReceive {cash}");

        // The stack can't wait for the banner: by then the tipper may have bet.
        seats[seat].SetMoney(cash);
        PassOnLocalChips();
        tipQueue.Enqueue(new TipInfo(langId, playerName, seat, cash, tipEnabled));
        // True both before the first tip and after an earlier routine has run out; a running one
        // picks up the new tip itself, 3.5 seconds after it began the one before.
        if (tiping is not { IsRunning: true })
        {
            tiping = StartRoutine(ShowTips());
        }
    }

    private IEnumerator ShowTips()
    {
        var banner = view.TipBanner;
        while (tipQueue.TryDequeue(out var tip))
        {
            banner.tipTextLabel.Refresh(banner.tipTextLabel.localizationId, tip.playerName);
            seats[tip.seatNumber].Tip();
            audioSource.PlaySound(Sounds.Chips);
            lockTip = true;
            banner.tipAnimator.SetTrigger("Show");
            yield return Wait.Seconds(BannerTime);

            lockTip = false;
            // Can switch the button on but not off; RefreshTipButton does that.
            tipButton.Enabled |= tip.tipEnabled;
            banner.tipAnimator.SetTrigger("Hide");
            yield return Wait.Seconds(BannerPause);
        }
    }

    private void RefreshTipButton()
    {
        if (!lockTip)
        {
            tipButton.Enabled = GetPlayerMoney() >= Game.TipInBigBlinds * RaiseSliderController.bigBlind;
        }
    }
}
