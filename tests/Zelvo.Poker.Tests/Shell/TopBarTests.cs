/*
 * Checks the bar at the top of the menu against the profile data and the menu's own switches. Each
 * test gets a fresh world with one client, which xUnit builds in the constructor and disposes
 * afterwards. The tests change the static player data or call the bar directly, then read the
 * labels by their path in the interface.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

public sealed class TopBarTests : IDisposable
{
    private readonly World world = new();
    private readonly Client client;

    public TopBarTests() => client = world.AddClient();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_bar_follows_the_profile_also_after_a_visit_to_a_table()
    {
        client.SitAtCashTable().Table.LeaveGame();
        client.WaitForMenu().CloseGreetings().Menu.barInfo.IsDailyOpen(true);

        PlayerData.Nick = "Marta";
        PlayerData.Hard = 1250;
        PlayerData.ExpPoints += GameData.Instance.globalVars.firstLvUpExpAmount;
        PlayerData.CalculateLvUp();
        // Passing the difference brings the chips to exactly 1 234 567, whatever the client
        // started with.
        PlayerData.ChangeSoft(1_234_567 - client.Chips);

        Assert.Equal(("Marta", "Level 2"), (Text("Nick"), Text("Level")));
        Assert.Equal(("1 234 567", "1.25K"), (Text("Chips/Amount"), Text("Gold/Amount")));

        string Text(string label) => client.Ui.Find<Label>($"TopBar/{label}").Text;
    }

    [Fact]
    public void The_video_after_a_win_gives_way_to_the_gold_while_a_tournaments_details_are_open()
    {
        PlaySwitches.Current.fakeMatch = true;
        world.RunUntil(VideoAdController.IsVideoReady, within: 30);
        Assert.False(client.Ui.Shows("TopBar/WinVideo"));

        client.Menu.PlaySelectTableButtonAction("3", 20_000, null);
        Assert.True(client.Ui.Shows($"WinVideo/+{VideoAdController.SoftAmountFromVideoAdAfterWin()}"));

        // Closing comes second, so the video must return after the gold has displaced it.
        foreach (var open in (bool[])[true, false])
        {
            client.Menu.barInfo.IsDailyOpen(open);
            Assert.Equal((open, !open), (client.Ui.Shows("TopBar/Gold"), client.Ui.Shows("TopBar/WinVideo")));
        }
    }

    [Theory]
    [InlineData(99, "[99]")]
    [InlineData(100, "[99+]")]
    public void The_friend_counter_has_two_digits_at_most(int friends, string expected)
    {
        // 99 is the last number shown in full; from 100 on the text stays at 99+.
        client.Menu.barInfo.SetFriendCount(friends);

        Assert.True(client.Ui.Shows($"Friends/{expected}"));
    }
}
