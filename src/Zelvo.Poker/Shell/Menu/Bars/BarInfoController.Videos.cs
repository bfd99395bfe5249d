/*
 * Decides when the bars offer a rewarded video, after a win and on the way to the shop.
 * ListenForVideos hooks the button and the events at the start and StopListeningForVideos drops
 * the events at the end. In between, a loaded video, an earned reward or a simulated cash game
 * leads to CheckIfShowAdButton, which asks VideoAdController again for both offers.
 */
using Zelvo.Ads;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Shell;

// The bars' offers of rewarded videos: the button after a win, and the hint on the way to the shop.
public sealed partial class BarInfoController
{
    public static void ShowAd() => VideoAdController.WatchVideoAdAfterWin();

    public void CheckIfShowAdButton()
    {
        var button = view.topNormalBar.adButton;
        // An open tournament withdraws the offer whatever VideoAdController says, because the gold
        // then stands in the same slot.
        var offered = !isDaily && VideoAdController.CanShowVideoAdAfterWin();
        button.Opacity = offered ? 1 : 0;
        if (offered)
        {
            button.Localized("menu_win_video", $"{VideoAdController.SoftAmountFromVideoAdAfterWin()}");
        }

        TurnCloudShopAd(VideoAdController.CanShowVideoAdInShop());
    }

    public void RewardedAdFinished(bool giveReward)
    {
        // A video closed without its reward leaves both offers as they are.
        if (giveReward)
        {
            CheckIfShowAdButton();
        }
    }

    public void TurnCloudShopAd(bool canShow) => view.bottomBar.freeChipsCloud.Active = canShow;

    private void ListenForVideos()
    {
        view.topNormalBar.adButton.Clicked = ShowAd;
        AdManager.RewardedVideoLoadedEvent += CheckIfShowAdButton;
        AdManager.RewardedVideoClosedEvent += RewardedAdFinished;
        PlayerNotices.Current.CashGameSimulated += CheckIfShowAdButton;
    }

    private void StopListeningForVideos()
    {
        AdManager.RewardedVideoLoadedEvent -= CheckIfShowAdButton;
        AdManager.RewardedVideoClosedEvent -= RewardedAdFinished;
        PlayerNotices.Current.CashGameSimulated -= CheckIfShowAdButton;
    }
}
