/*
 * Tests AdManager with the house ads as its network: loading, showing, rewards, retries and the
 * banner. The first test provides HouseAds with a queue for its callbacks, so that it can choose
 * when and on which thread they run. The other tests use the client as it comes and move time with
 * World, since retries and reloads wait for seconds to pass.
 */
using System.Numerics;
using Zelvo.Ads;
using Zelvo.Ads.Internal;
using Zelvo.Poker.Device;

namespace Zelvo.Poker.Tests.Device;

public sealed class AdManagerTests : IDisposable
{
    private readonly World world = new() { StepLength = 0.05 };
    private readonly Client client;
    /// <summary>
    /// Holds the network's answers until AnswerFromAnotherThread runs them; until then the ad
    /// counts as not loaded.
    /// </summary>
    private readonly Queue<Action> callbacks = [];

    public AdManagerTests() => client = world.AddBareClient();

    private static AdManager Ads => AdManager.Instance;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Callbacks_from_another_thread_are_heard_on_the_main_one_and_each_showing_earns_its_own_reward()
    {
        var heard = new List<(string What, int Thread)>();
        AdManager.RewardedVideoLoadedEvent += () => heard.Add(("loaded", Environment.CurrentManagedThreadId));
        AdManager.RewardedVideoClosedEvent += earned => heard.Add(($"{earned}", Environment.CurrentManagedThreadId));
        client.Application.Host.Provide<IAdNetwork>(new HouseAds(callbacks.Enqueue));
        Ads.Init();
        // A second Init must not subscribe or load again, or events would be heard twice.
        Ads.Init();
        Assert.False(Ads.TryShowRewardedVideo());

        // Done earns the reward and Close does not. Done comes first so that a reward left over
        // from the first showing would turn the second result into True.
        foreach (var button in new[] { "Done", "Close" })
        {
            AnswerFromAnotherThread();
            Assert.True(Ads.TryShowRewardedVideo());
            client.Ui.Click(button);
            AnswerFromAnotherThread();
            // The next load starts about two seconds after closing: not yet at 1.8, but by 2.2 its
            // answer is waiting for the next round.
            world.RunFor(1.8);
            Assert.False(Ads.rewardedVideo.IsLoading());
            world.RunFor(0.4);
        }

        Assert.Equal(["loaded", "True", "loaded", "False"], heard.Select(entry => entry.What));
        Assert.All(heard, entry => Assert.Equal(Environment.CurrentManagedThreadId, entry.Thread));
    }

    [Fact]
    public void Placements_that_fail_to_load_try_again_every_ten_seconds()
    {
        var logo = Resources.LoadBytes(HouseAdUnit.Logo)!;
        // Without its logo a house ad cannot load; the bytes are kept so that it can be put back.
        client.Resources.Remove(HouseAdUnit.Logo);
        Ads.Init("", "ingame", "video");
        Ads.MarkLoaderFinished();
        Ads.InitBanner("banner", new Vector2(320, 50), BannerPosition.Top);
        world.RunFor(11);
        Assert.False(client.Ui.Shows("HouseBanner"));
        client.Resources.Set(HouseAdUnit.Logo, logo);

        Ads.MarkLoaderFinished();
        // Attempts come at about 0, 10 and 20 seconds. The logo returns at 11, so nothing is
        // loaded at 19 and all is at 21. The second MarkLoaderFinished must not bring an attempt
        // forward.
        world.RunFor(8);
        Assert.Equal((false, false, false), (Ads.IsGameInterstitialCached(), Ads.IsRewardedVideoCached(), Ads.IsBannerLoaded()));
        world.RunFor(2);
        Assert.Equal((true, true, true), (Ads.IsGameInterstitialCached(), Ads.IsRewardedVideoCached(), Ads.IsBannerLoaded()));
    }

    [Fact]
    public void A_closed_entry_interstitial_is_marked_used_and_the_ingame_one_follows()
    {
        var closed = 0;
        AdManager.InterstitialClosedEvent += () => closed++;
        Ads.Init("entry", "ingame", "");
        // The ingame placement does not load until the entry one has been closed, and the rewarded
        // one has an empty id.
        Assert.False(Ads.TryShowGameInterstitial() || Ads.TryShowRewardedVideo());

        Assert.True(Ads.TryShowEntryInterstitial());
        client.Ui.Click("house_ad_continue");
        world.RunFor(1);
        Assert.Equal((1, true, false), (closed, Ads.entryInterstitial.wasUsed, Ads.ingameInterstitial.wasUsed));
        Assert.Equal((false, true), (Ads.IsEntryInterstitialCached(), Ads.IsGameInterstitialCached()));

        // A used interstitial is ready again after Recreate, which clears wasUsed, and Load.
        Ads.entryInterstitial.Recreate();
        Ads.entryInterstitial.Load();
        Assert.Equal((false, true), (Ads.entryInterstitial.wasUsed, Ads.IsEntryInterstitialCached()));
    }

    [Fact]
    public void A_banner_appears_where_it_was_asked_for_and_can_be_hidden()
    {
        Assert.False(Ads.IsBannerVisible());
        Ads.InitBanner("banner", new Vector2(320.9f, 50), BannerPosition.BottomRight);
        // The canvas is 1280 by 720 and the fraction of the width is dropped: 1280 - 320 = 960 and
        // 720 - 50 = 670.
        Assert.Equal(new(960, 670, 1280, 720), client.Ui.Find("house_ad_title_2").ParentWidget!.CanvasBounds);

        Ads.SetBannerVisibility(false);

        Assert.False(Ads.IsBannerVisible() || client.Ui.Shows("HouseBanner"));
    }

    /// <summary>
    /// The size is the diagonal. 1200 by 1920 at 320 dpi gives about 7.1 inches, and 1080 by 1920
    /// at 440 about 5. The last row is over 20 inches but too narrow, at 2.7 to 1. An unknown
    /// density of 0 does not rule a tablet out.
    /// </summary>
    [Theory]
    [InlineData(1200, 1920, 320, true)]
    [InlineData(1080, 1920, 440, false)]
    [InlineData(1080, 1920, 0, true)]
    [InlineData(720, 1920, 100, false)]
    public void A_tablet_is_wide_and_over_six_inches_across(int width, int height, float dpi, bool isTablet)
    {
        client.Ui.Stage.Resize(width, height);
        client.Device.ScreenDpi = dpi;

        Assert.Equal(isTablet, Ads.IsTablet());
    }

    [Fact]
    public void Requests_name_every_test_device() => Assert.Equal(24, AdHelper.BuildRequest().TestDevices.Distinct().Count());

    /// <summary>
    /// Runs the waiting callbacks on a second thread. Join comes before the step because Queue is
    /// not made for use by two threads at once; the step then lets the main thread raise the
    /// events.
    /// </summary>
    private void AnswerFromAnotherThread()
    {
        var thread = new Thread(() =>
        {
            while (callbacks.TryDequeue(out var callback))
            {
                callback();
            }
        });
        thread.Start();
        thread.Join();
        world.Step();
    }
}
