namespace Zelvo.Ads;

public interface IRewardedVideoAd : IFullScreenAd
{
    /// <summary>The video has been watched to its end. Comes before <see cref="IAdUnit.Closed"/>.</summary>
    event Action? Rewarded;

    void Load(AdRequest request, string unitId);
}
