using Zelvo.Ads;

namespace Zelvo.Poker.Device;

/// <summary>An ad network that advertises the game's own modes, and so needs no connection.</summary>
/// <param name="callBack">Runs the units' callbacks, in order, on whichever thread the host chooses.</param>
public sealed class HouseAds(Action<Action> callBack) : IAdNetwork
{
    public IRewardedVideoAd RewardedVideo { get; } = new HouseFullScreenAd(callBack, rewards: true);

    public IInterstitialAd CreateInterstitial(string unitId) => new HouseFullScreenAd(callBack, rewards: false);

    public IBannerAd CreateBanner(string unitId, int width, int height, BannerPosition position) =>
        new HouseBanner(callBack, new(width, height), position);
}
