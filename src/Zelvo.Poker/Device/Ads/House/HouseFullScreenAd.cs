/*
 * Lets each successful load pay for one showing of the film, and turns the screen's end and
 * dismissal into ad events.
 */
using Zelvo.Ads;

namespace Zelvo.Poker.Device;

/// <summary>The rewarded video and the interstitial: the same film, with or without a reward at its end.</summary>
internal sealed class HouseFullScreenAd(Action<Action> callBack, bool rewards) : HouseAdUnit(callBack), IRewardedVideoAd, IInterstitialAd
{
    private HouseAdScreen? screen;

    public event Action? Opening;

    public event Action? Rewarded;

    public void Load(AdRequest request, string unitId) => Load(request);

    public override void Show()
    {
        if (!IsLoaded)
        {
            return;
        }

        // Cleared first, so a second Show does nothing until another load succeeds.
        IsLoaded = false;
        CallBack(() => Opening?.Invoke());
        screen = new HouseAdScreen(rewards) { Finished = ReportFinished, Dismissed = ReportClosed };
    }

    public void Destroy()
    {
        IsLoaded = false;
        screen?.Destroy();
    }

    /// <summary>
    /// Runs while the screen is still open, so with callbacks kept in order Rewarded arrives before
    /// Closed.
    /// </summary>
    private void ReportFinished()
    {
        if (rewards)
        {
            CallBack(() => Rewarded?.Invoke());
        }
    }
}
