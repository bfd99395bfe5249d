/*
 * Adds loading and destruction to a full-screen unit; the wrapper destroys the old unit before it
 * creates its replacement.
 */
namespace Zelvo.Ads;

public interface IInterstitialAd : IFullScreenAd
{
    void Load(AdRequest request);

    void Destroy();
}
