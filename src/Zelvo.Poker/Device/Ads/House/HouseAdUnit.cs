/*
 * Gives the house advertisements their common load cycle: the logo's presence decides between
 * failure and success, and outcomes are reported through the host's callBack.
 */
using Zelvo.Ads;

namespace Zelvo.Poker.Device;

internal abstract class HouseAdUnit(Action<Action> callBack) : IAdUnit
{
    /// <summary>The picture that every house advertisement is signed with.</summary>
    public const string Logo = "Art/logo";

    /// <summary>
    /// Volatile because the host may run the callback that sets it on another thread than the one
    /// that reads it.
    /// </summary>
    private volatile bool loaded;

    public event Action? Loaded;

    public event Action<string?>? FailedToLoad;

    public event Action? Closed;

    public bool IsLoaded { get => loaded; protected set => loaded = value; }

    public void Load(AdRequest request)
    {
        if (Resources.LoadText(Logo) is null)
        {
            CallBack(() => FailedToLoad?.Invoke($"The picture {Logo} is missing."));
            return;
        }

        Prepare();
        CallBack(() =>
        {
            // Set before the event, so that a Loaded handler can show the ad at once.
            IsLoaded = true;
            Loaded?.Invoke();
        });
    }

    public abstract void Show();

    /// <summary>The part of a successful load that needs the main thread.</summary>
    protected virtual void Prepare()
    {
    }

    protected void CallBack(Action callback) => callBack(callback);

    protected void ReportClosed() => CallBack(() => Closed?.Invoke());
}
