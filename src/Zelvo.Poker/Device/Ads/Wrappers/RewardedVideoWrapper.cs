/*
 * Wraps the network's rewarded video and remembers whether the current showing has earned its
 * reward. Show clears the flag, the network's callback sets it, and closing reports it along with
 * the id.
 */
using Zelvo.Networking;

namespace Zelvo.Ads.Wrappers;

public sealed class RewardedVideoWrapper : FullScreenAdWrapper<IRewardedVideoAd>
{
    private volatile bool hasRewarded;

    /// <summary>Also says whether the reward was earned during this showing.</summary>
    public event Action<string, bool>? AdClosedEvent;

    protected override string Kind => "Rewarded video";

    /// <summary>
    /// The network has a single rewarded unit, so the id is not needed here but goes along with
    /// each load request.
    /// </summary>
    public void Create(string unitId, IBlockingQueue<Action> queue) => SetUp(unitId, queue, network => network.RewardedVideo);

    protected override void Attach(IRewardedVideoAd unit)
    {
        base.Attach(unit);
        unit.Rewarded += () => hasRewarded = true;
    }

    protected override void Request(IRewardedVideoAd unit, AdRequest request) => unit.Load(request, id);

    protected override void Show(IRewardedVideoAd unit)
    {
        hasRewarded = false;
        base.Show(unit);
    }

    protected override void OnClosed()
    {
        // Copied before the flag is cleared, since the queued action runs later and would
        // otherwise report false.
        var earned = hasRewarded;
        Defer(AdClosedEvent, () => AdClosedEvent?.Invoke(id, earned));
        hasRewarded = false;
    }
}
