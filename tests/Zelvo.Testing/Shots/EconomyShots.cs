/*
 * Photographs the shop, the VIP club, the special offer and the advertisements, each scene on a
 * client of its own. Scenes mix clicks with direct writes to PlayerData, and reopen a tab or
 * screen after such a write so that the picture shows the new standing.
 */
using System.Numerics;
using Zelvo.Ads;
using Zelvo.Poker.Profile;

namespace Zelvo.Testing;

/// <summary>The shop, the VIP club, the special offer, and the screens of the store and the advertisements.</summary>
public sealed class EconomyShots : IShotScenario
{
    public IEnumerable<Shot> Shots =>
    [
        new("shop", set =>
        {
            set.World.AddClient(set.Prepare).Ui.Click("Shop");
            set.Take("chips");
            set.Ui.Click("chips_3_vip1/Buy");
            set.Take("confirm");
            set.Ui.Click("PurchaseSheet/Buy");
            set.Ui.Click("GoldTab");
            set.Take("gold");
            PlayerData.VipClubPoints = 25_000;
            set.Ui.Click("ChipsTab");
            set.Take("top-tier");
        }),
        new("vip-club", set =>
        {
            set.World.AddClient(set.Prepare).Ui.Click("VipClub");
            set.Take("new");
            set.Ui.Click("Back");
            // Written while the club is closed; the next click opens it with 3500 points.
            PlayerData.VipClubPoints = 3500;
            set.Ui.Click("VipClub");
            set.Take("sapphire");
        }),
        new("special-offer", set =>
        {
            var client = set.World.AddClient(set.Prepare);
            // Restarts by hand because RestartToMenu would also close the greetings, and with them
            // whatever the menu opens by itself.
            client.Restart();
            client.WaitForMenu();
        }),
        new("ad-video", set =>
        {
            set.World.AddClient(set.Prepare).Ui.Click("Shop");
            set.Ui.Click("ShopVideo");
            set.Take("1");
            set.Take("2", after: 2);
            set.Take("end", after: 4);
        }),
        new("ad-banner", set =>
        {
            set.World.AddClient(set.Prepare);
            // Asks the manager for the banner directly, with no click in the menu.
            AdManager.Instance.InitBanner("banner", new Vector2(468, 60), BannerPosition.Top);
        }),
    ];
}
