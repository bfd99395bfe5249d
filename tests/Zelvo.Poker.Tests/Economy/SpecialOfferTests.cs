/*
 * Checks when the special offer appears at the menu, what it pays and how long it then rests.
 * OffersAfter closes the game, moves the world's clock and starts the game again, so its minutes
 * add up from call to call. The global rules hold two rests, a longer one after a purchase and a
 * shorter one after a mere showing.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.Tests.Economy;

public sealed class SpecialOfferTests : EconomyFixture
{
    private static GlobalVars Rules => GameData.Instance.globalVars;

    private bool IsOffered => Ui.Shows("SpecialOffer");

    [Fact]
    public void The_offer_pays_what_it_promised_closes_itself_and_stays_away_for_the_longer_rest()
    {
        Assert.True(OffersAfter(minutes: 0));
        var expected = (Client.Chips + NumberOn("SpecialOffer/Amount"), 0L, NumberOn("SpecialOffer/VipPoints"));

        Purchase("SpecialOffer/Buy");

        Assert.False(IsOffered);
        // One minute short of the rest keeps the offer away, and the single minute of the next
        // call completes it, which pins the limit to the minute.
        Assert.False(OffersAfter(minutes: Rules.timeToSpecialOfferIfBuy - 1));
        Assert.Equal(expected, Wealth);
        Assert.True(OffersAfter(minutes: 1));
    }

    [Fact]
    public void The_offer_suits_the_balance_and_rests_once_shown()
    {
        SetChips(249_999);
        Assert.True(OffersAfter(minutes: 0));
        Assert.True(Ui.Shows("SpecialOffer/$ 0.99") && Ui.Shows("Was $ 2.99") && Ui.Shows("200% bonus"));

        // One chip more changes the offer: 249,999 chips bring the one at $ 0.99, 250,000 the one
        // at $ 4.99.
        SetChips(250_000);
        Assert.False(OffersAfter(minutes: Rules.timeToSpecialOffer - 1));
        Assert.True(OffersAfter(minutes: 1));
        Assert.True(Ui.Shows("SpecialOffer/$ 4.99"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_cancelled_or_refused_offer_a_purchase_in_the_shop_neither_stamps_nor_closes(bool refused)
    {
        Client.Launching += _ => GameData.Instance.definedStoreItems.Find(item => item.name == "offer_1")!.skuAndroid = refused ? "" : "offer";
        // Called for the relaunch, which runs the Launching hook and opens the offer; its result
        // is not needed.
        OffersAfter(minutes: 0);
        var before = Client.Chips;
        Ui.Click("SpecialOffer/Buy");
        Ui.Back();
        Ui.Click("SpecialOffer/Close");

        Ui.Click("Shop");
        Purchase("chips_1_vip1/Buy");

        Assert.Equal(before + 100_000, Client.Chips);
        // The stamp belongs to purchases made from the offer, so one made in the shop must leave
        // it at its default.
        Assert.Equal(default, SpecialOfferController.LastBuyTime);
        Assert.True(Ui.Shows("ShopPanel"));
    }

    [Fact]
    public void A_table_to_return_to_keeps_the_offer_away()
    {
        PlayerData.RoomId = "somewhere";

        SpecialOfferController.TryShowSpecialOffer();
        World.RunFor(1);

        Assert.False(IsOffered);
    }

    [Fact]
    public void An_offer_whose_item_is_missing_closes_at_once_and_leaves_no_step_back()
    {
        Client.Launching += _ => GameData.Instance.specialOfferDatas.ForEach(row => row.iapId = "missing");

        Assert.False(OffersAfter(minutes: 0));
        Assert.Empty(EscapeButtonEventController.stack);
    }

    private bool OffersAfter(int minutes)
    {
        Client.Quit();
        World.Clock.Advance(TimeSpan.FromMinutes(minutes));
        Client.Launch();
        Client.WaitForMenu();
        return IsOffered;
    }
}
