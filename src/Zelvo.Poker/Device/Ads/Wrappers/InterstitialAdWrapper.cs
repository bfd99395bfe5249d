using Zelvo.Networking;

namespace Zelvo.Ads.Wrappers;

public sealed class InterstitialAdWrapper : FullScreenAdWrapper<IInterstitialAd>
{
    /// <summary>This placement's advertisement has been shown and closed.</summary>
    public bool wasUsed;

    public event Action<string>? AdClosedEvent;

    protected override string Kind => "Interstitial";

    public void Create(string unitId, IBlockingQueue<Action> queue) => SetUp(unitId, queue, network => network.CreateInterstitial(unitId));

    /// <summary>Replaces the network's unit with a fresh one for the same id.</summary>
    public void Recreate()
    {
        if (placement is { } old && pendingActionQueue is { } queue)
        {
            TearDown();
            old.Destroy();
            wasUsed = false;
            Create(id, queue);
        }
    }

    protected override void Request(IInterstitialAd unit, AdRequest request) => unit.Load(request);

    protected override void OnClosed() => Defer(AdClosedEvent, () => AdClosedEvent?.Invoke(id));
}
