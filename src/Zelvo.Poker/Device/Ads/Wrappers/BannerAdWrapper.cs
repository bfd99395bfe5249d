/*
 * Wraps one banner, adding its loaded state, its visibility and its events to the shared loading
 * logic. Create must come first; the inherited Load then sends the request, and the network's
 * answers are queued for the main thread.
 */
using System.Numerics;
using Zelvo.Networking;

namespace Zelvo.Ads.Wrappers;

/// <summary>A banner loads once and stays loaded.</summary>
public sealed class BannerAdWrapper : AdWrapper<IBannerAd>
{
    /// <summary>
    /// Written in the network's callback and read elsewhere, hence volatile. It is not reset after
    /// a success, so a later Load does nothing; after a failure it is still false and Load may be
    /// tried again.
    /// </summary>
    private volatile bool isLoaded;
    private bool visible = true;

    public event Action<string>? LoadSuccessEvent;

    public event Action<string, string>? LoadFailEvent;

    public event Action<string>? ClosedEvent;

    protected override string Kind => "Banner";

    /// <summary>
    /// The size is cut to whole pixels: 320.9 becomes 320.
    /// </summary>
    public void Create(string unitId, Vector2 size, BannerPosition pos, IBlockingQueue<Action> queue) =>
        SetUp(unitId, queue, network => network.CreateBanner(unitId, (int)size.X, (int)size.Y, pos));

    public override bool IsLoaded() => IsInitialized() && isLoaded;

    public bool IsVisible() => IsInitialized() && visible;

    /// <summary>
    /// A call before Create is dropped and not remembered, so the banner still starts out as
    /// visible.
    /// </summary>
    public void SetVisibility(bool shown)
    {
        if (placement is null)
        {
            return;
        }

        visible = shown;
        if (shown)
        {
            placement.Show();
        }
        else
        {
            placement.Hide();
        }
    }

    protected override void Request(IBannerAd unit, AdRequest request) => unit.Load(request);

    protected override void OnLoaded()
    {
        isLoaded = true;
        // Listeners are looked up again when the queued action runs, so one that has unsubscribed
        // meanwhile is not called.
        Defer(LoadSuccessEvent, () => LoadSuccessEvent?.Invoke(id));
    }

    protected override void OnFailedToLoad(string message) => Defer(LoadFailEvent, () => LoadFailEvent?.Invoke(id, message));

    protected override void OnClosed() => Defer(ClosedEvent, () => ClosedEvent?.Invoke(id));
}
