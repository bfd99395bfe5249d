/*
 * Photographs the player's panels in three scenes: the greetings, a newcomer's panels and a
 * veteran's. The last two share Tour, which walks the same panels with a different ladder, and
 * Tour relies on Visit to open a panel, photograph it and go back. Changes to the profile are made
 * between visits, so their order decides what each picture shows.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;

namespace Zelvo.Testing;

/// <summary>The panels around the player, as a newcomer and as a veteran sees them.</summary>
public sealed class PanelShots : IShotScenario
{
    public IEnumerable<Shot> Shots =>
    [
        new("panels-greeting", ShowGreetings),
        new("panels-empty", ShowEmpty),
        new("panels-filled", ShowFilled),
    ];

    private static void ShowGreetings(ShotSet set)
    {
        // Waits for the menu without closing the greetings, since the welcome is the subject; it
        // is closed only before the level-up.
        var client = set.World.AddLaunchingClient(set.Prepare).WaitForMenu();
        set.Take("welcome");
        client.CloseGreetings().Run(LvUp.LvUpDebug);
        set.Take("level-up");
    }

    private static void ShowEmpty(ShotSet set)
    {
        set.World.AddClient(set.Prepare);
        Tour(set, "Tournament1");
        Visit(set, "Friends", "friends");
        set.Ui.Click("Options");
        set.Ui.Click("Switches/Vibration");
        set.Take("options");
    }

    private static void ShowFilled(ShotSet set)
    {
        var client = set.World.AddClient(set.Prepare).MakeVeteran();
        // Sets today's plays equal to the free entries, so none is left when the tour reaches the
        // daily panel.
        client.Run(() => TournamentDailyController.DailyPlayedToday = TournamentDailyController.FreeDailyEntry);
        Tour(set, "Tournament2");

        // MakeVeteran marked only Monday, Wednesday and Sunday, which the tour has just shown;
        // marking the remaining days any earlier would lose that partly filled picture.
        client.Run(() => GameData.dayOfWeek.ToList().ForEach(day => PlayerData.DayOfWeekPageFromCallendar[day] = true));
        Visit(set, "Collection", "collection-complete");

        set.Ui.Click("Friends");
        set.World.RunFor(1);
        client.Run(() => AddFriends(set.Ui.Find<FriendsView>("FriendList")));
        set.Take("friends");
    }

    private static void Tour(ShotSet set, string ladder)
    {
        Visit(set, "Tournaments", "tournaments", () => Visit(set, ladder, "details"));
        Visit(set, "Daily", "daily");
        Visit(set, "Collection", "collection");
        Visit(set, "Profile", "profile", () => Visit(set, "EditAvatar", "avatars"));
    }

    /// <summary>
    /// The deeper step runs while the panel is still open, and each level goes back once. For
    /// Tournaments that gives: open, picture, open the ladder, picture, back, back. A deeper step
    /// must therefore end on the panel where it began.
    /// </summary>
    private static void Visit(ShotSet set, string button, string picture, Action? goDeeper = null)
    {
        set.Ui.Click(button);
        set.Take(picture);
        goDeeper?.Invoke();
        set.Ui.Back();
    }

    private static void AddFriends(FriendsView list)
    {
        // The tuple is evaluated from left to right, so Oskar, Lena and Kenji are added in that
        // order.
        var (playing, competing, away) = (Add("Oskar", "7", "1284000"), Add("Lena", "3", "56200"), Add("Kenji", "10", "900"));
        playing.SetPlayerOnline("friends_status1");
        playing.SetPlaceText("friends_status1");
        playing.SetPrize(TournamentArt.Of(2).Prize);
        playing.SetGiftButtonReceive(isNewUser: true);
        competing.SetPlayerOnline("friends_status2");
        competing.SetPlaceText("friends_status2");
        away.SetGiftButtonSended();
        FacebookFriendPanel.Create(list.Entries).SetFacebookName("Marta Nowak");

        FriendPanel Add(string name, string avatarId, string chips)
        {
            var entry = new FriendEntryView();
            list.Entries.Children.Add(entry);
            entry.Controller.SetName(name);
            entry.Controller.SetAvatar(avatarId, AvatarPanelController.avatarImages);
            entry.Controller.SetSoft(chips);
            // Derives a level from the length of the name: 15 for Oskar, 12 for Lena.
            entry.Controller.SetLevel($"{name.Length * 3}");
            return entry.Controller;
        }
    }
}
