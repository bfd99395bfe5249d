/*
 * Checks the video rewards in the shop, after a win at a table and for a player who is nearly out
 * of chips. Each kind stops at a cap of its own that a restart does not lift. Watch plays one
 * video to its end and returns what it paid, which the tests compare with the number on the button
 * or with the rules. The next video has to load before a button shows again, so the helpers let
 * the world run on.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.Tests.Economy;

public sealed class VideoRewardTests : EconomyFixture
{
    private static VideoAdStats Rules => GameData.Instance.videoAdStats;

    [Fact]
    public void Shop_videos_pay_what_the_button_promised_up_to_the_cap_which_outlasts_a_restart_and_ends_at_midnight()
    {
        PlayerData.VipClubPoints = 100;
        Ui.Click("Shop");
        for (var video = 0; video < Rules.shopLimit; video++)
        {
            Assert.Equal(2500, NumberOn("ShopVideo"));
            Assert.Equal(2500, Watch("ShopVideo"));
        }

        Assert.False(Ui.Shows("ShopVideo"));
        var chips = Client.Chips;
        Client.RestartToMenu();
        Assert.Equal(chips, Client.Chips);
        Assert.False(ShopOffersVideo());

        // A save on the new day must not carry yesterday's count into it.
        Client.Clock.Error = TimeSpan.FromDays(1);
        Assert.True(ShopOffersVideo());
        PlayerData.SaveGrefs4();
        Client.RestartToMenu();
        Assert.True(ShopOffersVideo());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_closed_early_pays_and_counts_nothing_and_the_shop_stays_open(bool byBackKey)
    {
        var before = Client.Chips;
        Ui.Click("Shop");
        Ui.Click("ShopVideo");
        World.RunFor(1);
        if (byBackKey)
        {
            Ui.Back();
        }
        else
        {
            Ui.Click("HouseAd/Close");
        }

        // The next video is still loading after 3 seconds and ready within 8, so the missing
        // button here is no sign of a used-up count.
        World.RunFor(3);
        Assert.True(Ui.Shows("ShopPanel"));
        Assert.False(Ui.Shows("HouseAd") || Ui.Shows("ShopVideo"));
        World.RunFor(5);
        Assert.True(Ui.Shows("ShopVideo"));
        Assert.Equal((before, 0), (Client.Chips, PlayerData.VideoAds.videoShopWatched.Today));
    }

    /// <summary>
    /// The share is a fifth, rounded down: 10,004 gives 2000. In the first row three videos use up
    /// the count, so the fourth win pays nothing. In the second 4999 is too small a win for an
    /// offer, and after 40,000 only 10,000 chips are left of a cap of 50,000.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 5000, 10_004, 30_000, 30_000 }, new long[] { 1000, 2000, 6000, 0 })]
    [InlineData(new long[] { 4999, 200_000, 200_000, 200_000 }, new long[] { 0, 40_000, 10_000, 0 })]
    public void Videos_after_a_win_pay_the_promised_share_once_up_to_the_caps_on_videos_and_on_chips(long[] wins, long[] rewards)
    {
        var before = Client.Chips;
        foreach (var (won, reward) in wins.Zip(rewards))
        {
            ReturnFromTable(won);
            Assert.Equal(reward, Ui.Shows("WinVideo") ? NumberOn("WinVideo") : 0);
            Assert.Equal(reward, Ui.Shows("WinVideo") ? Watch("WinVideo") : 0);
            Assert.False(Ui.Shows("WinVideo"));
        }

        Client.RestartToMenu();
        ReturnFromTable(200_000);
        Assert.False(Ui.Shows("WinVideo"));
        // The winnings are not in the sum, because reporting a result does not itself change the
        // balance here.
        Assert.Equal(before + rewards.Sum(), Client.Chips);
    }

    [Fact]
    public void A_nearly_broke_player_is_offered_videos_at_the_menu_up_to_the_cap()
    {
        Assert.False(OffersVideoAtStart(chips: 7501));
        for (var video = 0; video < Rules.loserLimit; video++)
        {
            // The balance is put back to 7500 before each start, since the reward just paid would
            // lift him over the limit.
            Assert.True(OffersVideoAtStart(chips: 7500));
            Assert.Equal(Rules.loserSoft, Watch("video_popup_button1"));
        }

        Client.RestartToMenu();
        Assert.Equal(7500 + Rules.loserSoft, Client.Chips);
        Assert.False(OffersVideoAtStart(chips: 0));
    }

    [Fact]
    public void A_tournaments_result_brings_the_offer_and_a_shop_video_that_never_started_does_not_take_its_count()
    {
        SetChips(0);
        Ui.Click("Shop");
        Ui.Click("ShopVideo");
        Ui.Click("HouseAd/Close");
        World.RunFor(0.5);
        // Asked for straight from the controller, since the shop has no button while the next
        // video loads.
        VideoAdController.WatchVideoAdInShop();
        World.RunFor(3);

        PlayerNotices.Current.ReportTournamentEnded(place: 4);

        Assert.Equal(Rules.loserSoft, Watch("video_popup_button1"));
        // If the request that never started were still remembered, the video after the tournament
        // would count for the shop and give (1, 0).
        Assert.Equal((0, 1), (PlayerData.VideoAds.videoShopWatched.Today, PlayerData.VideoAds.videoNoSoftWatched.Today));
    }

    /// <summary>Watches a video to its end and waits until the next has loaded. Gives the chips that it paid.</summary>
    private long Watch(string button)
    {
        var before = Client.Chips;
        Ui.Click(button);
        Ui.Click("HouseAd/Done");
        World.RunFor(3);
        Assert.True(Ui.Shows("receivedchips_popup_header"));
        Ui.Back();
        World.RunFor(0.5);
        return Client.Chips - before;
    }

    private bool ShopOffersVideo()
    {
        Ui.Click("BottomBar/Shop");
        World.RunFor(1);
        var offered = Ui.Shows("ShopVideo");
        Ui.Back();
        return offered;
    }

    private bool OffersVideoAtStart(long chips)
    {
        SetChips(chips);
        Client.Restart();
        Client.WaitForMenu();
        return Ui.Shows("video_popup_header");
    }

    private void ReturnFromTable(long won)
    {
        // The offer appears at the menu, so the result has to be in before that scene loads.
        PlayTableController.RoomResult(new TableStats { table = GameData.Instance.FindTable("3"), buyIn = 20_000 }, won);
        Client.Application.Scenes.Load(SceneNames.Menu);
        World.RunFor(1);
        Client.CloseGreetings();
    }
}
