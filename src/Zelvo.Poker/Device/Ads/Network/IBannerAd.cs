namespace Zelvo.Ads;

/// <summary>A strip over the game, which appears once it has loaded unless it has been hidden.</summary>
public interface IBannerAd : IAdUnit
{
    void Load(AdRequest request);

    void Hide();
}
