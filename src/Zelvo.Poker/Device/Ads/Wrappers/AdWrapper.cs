using Zelvo.Ads.Internal;
using Zelvo.Networking;

namespace Zelvo.Ads.Wrappers;

/// <summary>
/// One placement: its id, whether it is loading, and the way of its callbacks to the main thread. Until it is set up it
/// does nothing. The callbacks run on the network's threads, where they may only set flags and call <see cref="Defer"/>.
/// </summary>
public abstract class AdWrapper<TUnit> where TUnit : class, IAdUnit
{
    private volatile bool isLoading;

    public string id { get; private set; } = "";

    protected TUnit? placement { get; private set; }

    protected IBlockingQueue<Action>? pendingActionQueue { get; private set; }

    protected abstract string Kind { get; }

    public bool IsInitialized() => placement is not null;

    public bool IsLoading() => IsInitialized() && isLoading;

    public abstract bool IsLoaded();

    public void Load()
    {
        if (placement is not null && !IsLoaded() && !isLoading)
        {
            isLoading = true;
            Request(placement, AdHelper.BuildRequest());
        }
    }

    protected void SetUp(string unitId, IBlockingQueue<Action> queue, Func<IAdNetwork, TUnit> createUnit)
    {
        if (IsInitialized())
        {
            Log.Warning($"{Kind} ad wrapper: {unitId} is already initialized!");
            return;
        }

        (id, pendingActionQueue) = (unitId, queue);
        placement = createUnit(Application.Current.Host.Get<IAdNetwork>());
        Attach(placement);
    }

    protected void TearDown()
    {
        if (placement is not null)
        {
            Detach(placement);
            (placement, isLoading) = (null, false);
        }
    }

    protected virtual void Attach(TUnit unit)
    {
        unit.Loaded += HandleLoaded;
        unit.FailedToLoad += HandleFailedToLoad;
        unit.Closed += OnClosed;
    }

    protected virtual void Detach(TUnit unit)
    {
        unit.Loaded -= HandleLoaded;
        unit.FailedToLoad -= HandleFailedToLoad;
        unit.Closed -= OnClosed;
    }

    /// <summary>Has an event raised on the main thread, unless nobody listens to it.</summary>
    protected void Defer(Delegate? listeners, Action raise)
    {
        if (listeners is not null)
        {
            pendingActionQueue?.Enqueue(raise);
        }
    }

    protected abstract void Request(TUnit unit, AdRequest request);

    protected abstract void OnLoaded();

    protected abstract void OnFailedToLoad(string message);

    protected abstract void OnClosed();

    private void HandleLoaded()
    {
        isLoading = false;
        OnLoaded();
    }

    private void HandleFailedToLoad(string? message)
    {
        isLoading = false;
        OnFailedToLoad(message ?? "nullmessage");
    }
}
