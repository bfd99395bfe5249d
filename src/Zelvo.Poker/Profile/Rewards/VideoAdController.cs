/*
 * Decides whether a rewarded video may be offered, works out what it pays, and pays once the ad
 * manager reports that it was watched. A Watch method starts the video and notes the offer and its
 * reward in the shared Video; the closing event then either pays that note or drops it. Payment
 * counts against the daily figures in PlayerData.VideoAds, which the CanShow methods compare with
 * the limits from the configuration. The offer after a win also depends on the last table's
 * result, held by PlayTableController.
 */
using Zelvo.Ads;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Services;

namespace Zelvo.Poker.Profile;

/// <summary>Pays chips for videos: after a won cash game, when the player is nearly broke, and in the shop. Each has a daily cap.</summary>
public sealed class VideoAdController : SoleService<VideoAdController>
{
    /// <summary>The most chips with which a player counts as nearly broke.</summary>
    public const int LowBalance = 7500;

    private enum Offer
    {
        None,
        InShop,
        AfterWin,
        NoSoft,
    }

    /// <summary>What the video being shown will pay.</summary>
    public static long watchVideoAdReward => Showing.Reward;

    public static bool watchVideoAdInShop => Showing.Offer == Offer.InShop;

    public static bool watchVideoAdAsRewarded => Showing.Offer == Offer.AfterWin;

    public static bool watchVideoAdNoSoft => Showing.Offer == Offer.NoSoft;

    private static Video Showing => Application.Shared<Video>();

    private static VideoAdStats Rules => GameData.Instance.videoAdStats;

    private static VideoAdRecord Paid => PlayerData.VideoAds;

    /// <summary>
    /// With 9000 chips won and a percentage of 50, the share is 4500. Dividing by a float keeps the
    /// fraction until the amount is cast to long.
    /// </summary>
    private static float ShareOfWinnings => PlayTableController.lastWinningChips * Rules.winnerSoftPercent / 100f;

    public static string GetTag() => "[VideoAdController] ";

    public static bool IsVideoReady() => AdManager.Instance.IsRewardedVideoCached();

    public static bool CanShowVideoAdAfterWin()
    {
        // Without a settled game there is nothing to share. Paying for a win clears these stats,
        // so one win earns one paid video.
        if (PlayTableController.lastTableStats is not { } game)
        {
            return false;
        }

        // The win is measured against the buy-in: at 150 percent, a buy-in of 2000 needs at least
        // 3000 chips won.
        var (won, needed) = (PlayTableController.lastWinningChips, game.buyIn * Rules.winnerWhenPercent / 100f);
        var (chipsToday, videosToday) = (Paid.winnerSoftPerDay.Today, Paid.winnerPerDay.Today);
        Log.Info($"{GetTag()}Won {won}, needed {needed}, share {ShareOfWinnings}");
        Log.Info($"{GetTag()}Chips today {chipsToday} of {Rules.winnerSoftLimit}");
        Log.Info($"{GetTag()}Videos today {videosToday} of {Rules.winnerLimit}");
        return needed <= won && chipsToday < Rules.winnerSoftLimit && videosToday < Rules.winnerLimit && ShareOfWinnings > 0
            && IsVideoReady();
    }

    /// <summary>
    /// The share is cut to what is left of the day's chips. With a limit of 10000 and 8000 paid
    /// today, a share of 4500 pays 2000.
    /// </summary>
    public static long SoftAmountFromVideoAdAfterWin() =>
        CanShowVideoAdAfterWin() ? Math.Min((long)ShareOfWinnings, Rules.winnerSoftLimit - Paid.winnerSoftPerDay.Today) : 0;

    public static void WatchVideoAdAfterWin()
    {
        if (CanShowVideoAdAfterWin())
        {
            Watch(Offer.AfterWin, SoftAmountFromVideoAdAfterWin());
        }
    }

    /// <summary>
    /// The balance test includes the bound, so a player with exactly 7500 chips still qualifies.
    /// </summary>
    public static bool CanShowVideoAdNoSoft() =>
        PlayerData.Soft <= LowBalance && Paid.videoNoSoftWatched.Today < Rules.loserLimit && IsVideoReady();

    public static int SoftAmountFromVideoAdNoSoft() => CanShowVideoAdNoSoft() ? Rules.loserSoft : 0;

    public static void WatchVideoAdNoSoft()
    {
        if (CanShowVideoAdNoSoft())
        {
            Watch(Offer.NoSoft, Rules.loserSoft);
        }
    }

    public static bool CanShowVideoAdInShop() => Paid.videoShopWatched.Today < Rules.shopLimit && IsVideoReady();

    /// <summary>
    /// The same sum serves for display and for payment, so the VIP bonus is already in the reward
    /// that Watch notes.
    /// </summary>
    public static long SoftAmountFromVideoInShop() => VipFactor.Rounded(Rules.shopSoft, PlayerData.VipStats.freeChipsBonus);

    /// <summary>The shop asks <see cref="CanShowVideoAdInShop"/> first.</summary>
    public static void WatchVideoAdInShop() => Watch(Offer.InShop, SoftAmountFromVideoInShop());

    /// <summary>Whether a video has started.</summary>
    public static bool ShowVideo()
    {
        Log.Info($"{GetTag()}ShowVideo ");
        return AdManager.Instance.TryShowRewardedVideo();
    }

    public static void OnRewardedVideoClosed(bool success)
    {
        if (success)
        {
            OnWatchVideoInSuccess();
        }
        else
        {
            OnWatchVideoFail();
        }
    }

    public static void OnWatchVideoInSuccess()
    {
        Log.Info($"{GetTag()}OnWatchVideoInSuccess ");
        // The note is copied and cleared before anything is paid, so a second success report for
        // the same video finds no offer and ends below.
        var (offer, reward) = (Showing.Offer, Showing.Reward);
        (Showing.Offer, Showing.Reward) = (Offer.None, 0);
        if (offer == Offer.None)
        {
            return;
        }

        // The count and the chips change in one atomic step, so that a reward is not entered
        // without its count or the other way round.
        PlayerData.Atomically(() =>
        {
            Count(offer, reward);
            PlayerData.ChangeSoft(reward);
            PlayerData.SaveGrefs4();
        });
        PlayerNotices.Current.ReportChipsReceived(reward);
    }

    public static void OnWatchVideoFail()
    {
        Log.Info($"{GetTag()}OnWatchVideoFail ");
        (Showing.Offer, Showing.Reward) = (Offer.None, 0);
    }

    /// <summary>
    /// The event is static and holds on to its handler, so each subscription needs its counterpart
    /// in OnDisabled.
    /// </summary>
    protected override void OnEnabled() => AdManager.RewardedVideoClosedEvent += OnRewardedVideoClosed;

    protected override void OnDisabled() => AdManager.RewardedVideoClosedEvent -= OnRewardedVideoClosed;

    // A video that did not start must leave no offer behind, or the next one would count against the wrong cap.
    private static void Watch(Offer offer, long reward)
    {
        if (ShowVideo())
        {
            (Showing.Offer, Showing.Reward) = (offer, reward);
        }
    }

    private static void Count(Offer offer, long reward)
    {
        if (offer == Offer.InShop)
        {
            Paid.videoShopWatched.Today++;
        }
        else if (offer == Offer.NoSoft)
        {
            Paid.videoNoSoftWatched.Today++;
        }
        else
        {
            // Only the offer after a win has two caps, one on chips and one on videos, so it
            // raises two counters where the others raise one.
            Log.Info($"VideoAdReward {reward}");
            (PlayTableController.lastTableStats, PlayTableController.lastWinningChips) = (null, 0);
            Paid.winnerSoftPerDay.Today += reward;
            Paid.winnerPerDay.Today++;
        }
    }

    private sealed class Video
    {
        public Offer Offer;
        public long Reward;
    }
}
