/*
 * Photographs the start of the game, the menu, the way to a cash table and the free chips, each on
 * a newly added client.
 */
using Zelvo.Poker.Profile;

namespace Zelvo.Testing;

public sealed class MenuShots : IShotScenario
{
    public IEnumerable<Shot> Shots =>
    [
        new("loading", set =>
        {
            // This client has had no frame yet, so the picture can catch the game before its menu
            // is in.
            set.World.AddLaunchingClient(set.Prepare);
            set.Take(after: 0.04);
        }),
        new("menu", set =>
        {
            set.World.AddClient(set.Prepare);
            set.Take("tutorial");
            set.Client.RestartToMenu();
            set.Take("home");
        }),
        new("cash", set =>
        {
            set.World.AddClient(set.Prepare);
            set.Ui.Click("ChooseTable");
            set.Ui.Slide("Chooser/Slider", 1);
            set.Take("chooser-too-dear");
            set.Ui.Slide("Chooser/Slider", 0.33f);
            set.Take("chooser");
            set.Ui.Click("Chooser/Confirm");
            set.Ui.Click("AutoRebuy");
            set.Take("buy-in");
            // Must come before the confirmation: messages are held for three seconds both ways,
            // which keeps the search open for its picture.
            set.Client.Network.Stall(3);
            set.Ui.Click("BuyIn/Confirm");
            set.Take("search");
        }),
        new("free-chips", set =>
        {
            set.World.AddClient(set.Prepare);
            set.Ui.Click("FreeChips/Collect");
            set.Take("first", after: 2);
            set.Ui.Back();
            set.Take("countdown");
            // Spares the scene the wait for the countdown that the first collection started.
            FreeChipsController.ResetForMegaBonus();
            set.Ui.Click("FreeChips/Collect");
            set.Take("mega-bonus", after: 4);
        }),
    ];
}
