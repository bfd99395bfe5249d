namespace Zelvo.Ads;

/// <summary>A place for one advertisement at a time.</summary>
public interface IAdUnit
{
    event Action? Loaded;

    /// <summary>Carries the network's message, if it gave one.</summary>
    event Action<string?>? FailedToLoad;

    event Action? Closed;

    void Show();
}
