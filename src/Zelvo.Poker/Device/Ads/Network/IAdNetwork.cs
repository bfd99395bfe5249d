namespace Zelvo.Ads;

/// <summary>The host's source of advertisements. Call it on the main thread; its units may answer on any thread.</summary>
public interface IAdNetwork
{
    IRewardedVideoAd RewardedVideo { get; }

    IInterstitialAd CreateInterstitial(string unitId);

    IBannerAd CreateBanner(string unitId, int width, int height, BannerPosition position);
}
