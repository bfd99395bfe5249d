namespace Zelvo.Ads;

/// <summary>An advertisement that covers the game until it is closed. Showing it uses it up.</summary>
public interface IFullScreenAd : IAdUnit
{
    event Action? Opening;

    bool IsLoaded { get; }
}
