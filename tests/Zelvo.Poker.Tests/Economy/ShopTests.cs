/*
 * Drives the shop with play-money purchases and checks what they add to chips, gold and VIP
 * points, also across restarts and crashes. A confirmed purchase is held under
 * PlayMoneyStore.PendingKey until it is granted a little later, so some tests stop the client
 * between the two or write that key themselves. The base fixture supplies a client at the menu,
 * whose player starts without gold or VIP points, and the Wealth triple for comparing.
 */
using Zelvo.Poker.Device;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Economy;

public sealed class ShopTests : EconomyFixture
{
    [Fact]
    public void Purchases_pay_what_the_cards_promised_raise_the_VIP_level_and_survive_a_restart()
    {
        var before = Client.Chips;
        Ui.Click("Shop");
        var (chips, points) = (NumberOn("chips_2_vip1/Amount"), NumberOn("chips_2_vip1/VipPoints"));
        Ui.Click("chips_2_vip1/Buy");
        Assert.Equal(chips, NumberOn("PurchaseSheet/Product"));
        Assert.True(Ui.Shows("billing_no_charge"));
        Ui.Click("PurchaseSheet/Buy");

        Ui.Click("GoldTab");
        var (gold, morePoints) = (NumberOn("gold_1_vip2/Amount"), NumberOn("gold_1_vip2/VipPoints"));
        Purchase("gold_1_vip2/Buy");

        // Gold and points need no earlier balance added, because a new player has none of either.
        var expected = (before + chips, gold, points + morePoints);
        Assert.Equal(expected, Wealth);
        Assert.True(Ui.Shows("120/300") && Ui.Shows("Footer/vip_status_2"));
        Client.RestartToMenu();
        Assert.Equal(expected, Wealth);
        Assert.Equal(2, PlayerData.VipClubLv);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cancelled_purchase_grants_nothing_and_leaves_the_shop_open_for_the_next(bool byBackKey)
    {
        var before = Wealth;
        Ui.Click("Shop");
        Ui.Click("chips_1_vip1/Buy");
        if (byBackKey)
        {
            Ui.Back();
        }
        else
        {
            Ui.Click("PurchaseSheet/Cancel");
        }

        World.RunFor(2);
        Assert.Null(Ui.TopPopup);
        Assert.Equal(before, Wealth);

        // Buying again shows that the store is free, and the restart that the cancelled purchase
        // did not linger: one grant of 100,000 chips and 20 points, not two.
        Purchase("chips_1_vip1/Buy");
        Client.RestartToMenu();
        Assert.Equal((before.Chips + 100_000, 0, 20), Wealth);
    }

    [Fact]
    public void A_crash_between_confirming_and_granting_grants_once_on_top_of_the_stored_profile()
    {
        SetChips(12_345);
        PlayerData.Hard = 7;
        Ui.Click("Shop");
        var promised = NumberOn("chips_3_vip1/Amount");
        Ui.Click("chips_3_vip1/Buy");
        Ui.Click("PurchaseSheet/Buy");
        Assert.Equal(12_345, Client.Chips);

        // The first start must grant the pending purchase on top of the stored 12,345 chips, and
        // the second must find nothing left to grant.
        for (var start = 0; start < 2; start++)
        {
            Client.Kill();
            Client.Launch();
            Client.WaitForMenu();
            Assert.Equal((12_345 + promised, 7, 200), Wealth);
        }
    }

    [Fact]
    public void Granting_and_striking_off_are_one_write_so_no_crash_can_fall_between_them()
    {
        Ui.Click("Shop");
        Ui.Click("chips_5_vip1/Buy");
        Ui.Click("PurchaseSheet/Buy");
        // Both figures are taken after the confirmation, so the one further commit counted below
        // is the grant, and it has to hold the chips and the emptied key together.
        var (commits, chips) = (Client.Preferences.Commits, Client.Chips);

        World.RunUntil(() => Client.Chips > chips, within: 5);

        Assert.Equal(commits + 1, Client.Preferences.Commits);
        Assert.Empty(Preferences.GetString(PlayMoneyStore.PendingKey));
    }

    [Fact]
    public void A_pending_purchase_waits_for_a_profile_that_is_slow_to_load()
    {
        var slow = World.AddBareClient();
        PlayerData.OnSuccess();
        PlayerData.Hard = 7;
        Preferences.SetString(PlayMoneyStore.PendingKey, "zelvo.poker.gold_1_vip1");
        slow.Restart();

        // The store starts before the profile has loaded. A grant in that second would miss the
        // stored 7 gold; held back until OnSuccess, it adds 20 and gives 27.
        CreationHelper.SpawnScriptInstance<StoreManager>();
        World.RunFor(1);
        PlayerData.OnSuccess();
        World.RunFor(1);

        Assert.Equal(27, PlayerData.Hard);
    }

    [Fact]
    public void A_pending_purchase_that_the_catalogue_lacks_is_kept_and_holds_no_other_up()
    {
        // Entries are separated by line breaks and count singly: the same product twice grants 20
        // gold twice, while the unknown one stays.
        Preferences.SetString(PlayMoneyStore.PendingKey, "withdrawn\nzelvo.poker.gold_1_vip1\nzelvo.poker.gold_1_vip1");

        Client.RestartToMenu();

        Assert.Equal(40, PlayerData.Hard);
        Assert.Equal("withdrawn", Preferences.GetString(PlayMoneyStore.PendingKey));
    }

    [Theory]
    [InlineData("chips_1_vip1")]
    [InlineData("")]
    public void An_item_that_the_store_does_not_sell_and_a_store_that_did_not_start_show_the_connection_popup(string withoutSku)
    {
        Client.Launching += _ =>
            GameData.Instance.definedStoreItems.FindAll(item => item.name.Contains(withoutSku)).ForEach(item => item.skuAndroid = "");
        Client.RestartToMenu();

        Ui.Click("Shop");
        Ui.Click("chips_1_vip1/Buy");
        World.RunFor(1);

        Assert.True(Ui.Shows("connection_error_pure"));
        Assert.False(Ui.Shows("PurchaseSheet"));
    }

    [Fact]
    public void The_VIP_club_marks_the_level_and_gives_each_an_equal_part_of_its_bar()
    {
        Ui.Click("Shop");
        // A level fills a seventh of the bar: 425 points are a quarter of the way through level 3,
        // so 2.25 of 7. The last row goes back down to 100, where level 2 begins with its own part
        // still empty: 1 of 7.
        foreach (var (points, level, filled) in new[] { (50, 1, 0.5f), (425, 3, 2.25f), (12_000, 7, 7), (100, 2, 1) })
        {
            PlayerData.VipClubPoints = points;
            Ui.Click("VipBenefits");
            World.RunFor(1);

            Assert.Equal(points, NumberOn("VipPanel/VipPoints"));
            Assert.Equal($"Tier{level}", Ui.Visible.Single(widget => widget.Name == "CurrentLevel").Parent!.Name);
            Assert.Equal(filled / 7, Ui.Find<FillBar>("VipPanel/VipProgress").Value, tolerance: 0.001);
            Ui.Click("VipPanel/Back");
        }
    }
}
