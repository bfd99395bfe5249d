/*
 * Drives the way from the menu to a cash table: the chooser with its stakes, the buy-in panel with
 * its slider and options, and the seat that results. Most of the checks read labels, toggles or
 * the player's cash at the table after clicks on named widgets. Tests that need particular figures
 * rewrite the first defined table while the client launches. The last two enter through JoinGame
 * instead, which goes straight to the buy-in for a given table and room.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

public sealed class CashTablePanelTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_chooser_shows_the_posted_small_blind_and_follows_the_speed_at_once()
    {
        var ui = AddClientWithFirstTable(stakes: 25, least: 500, most: 2500).Ui;

        ui.Click("ChooseTable");
        ui.Click("Chooser/Normal");
        // Half of 25 is shown as $12, so the small blind is rounded down to whole chips.
        Assert.Equal("$12 / $25", ui.Find<Label>("Chooser/Stakes").Text);
        Assert.Equal("$500 / $2.5K", ui.Find<Label>("BuyInRange").Text);

        // The changed stakes belong to the speed and not to the table set up above. The label is
        // read straight after the click, with no further time run.
        ui.Click("Chooser/Fast");
        Assert.Equal("$10 / $20", ui.Find<Label>("Chooser/Stakes").Text);
    }

    [Fact]
    public void What_the_player_cannot_afford_is_red_and_refused_until_he_has_the_chips()
    {
        var client = AddClientWithFirstTable(stakes: 1000, least: 150_000, most: 250_000);
        var ui = client.Ui;

        ui.Click("ChooseTable");
        ExpectRefusal("BuyInRange", "Chooser/Confirm");
        // The first 50,000 brings the player up to the least buy-in of 150,000, so the chooser
        // lets him on. The amount the buy-in panel opens with is still beyond him, which is why a
        // second 50,000 follows.
        PlayerData.ChangeSoft(50_000);
        Assert.Equal(Theme.Text, ui.Find<Label>("BuyInRange").Color);

        ui.Click("Chooser/Confirm");
        ExpectRefusal("BuyIn/Amount", "BuyIn/Confirm");
        PlayerData.ChangeSoft(50_000);
        Assert.Equal(Theme.Text, ui.Find<Label>("BuyIn/Amount").Color);

        void ExpectRefusal(string amount, string button)
        {
            ui.Click(button);
            Assert.True(client.ShowsPopup("notenough_popup_header", "chips"));
            Assert.Equal(Theme.Red, ui.Find<Label>(amount).Color);
            // Closes the popup, so that the next click gets to the panel beneath it.
            ui.Back();
        }
    }

    /// <summary>
    /// The figures are ones a float cannot hold: near a billion its neighbours are 64 apart, so
    /// 1,000,000,001 would become 1,000,000,000. One step is 3, the table's stakes: from the least
    /// it gives 1,000,000,004, from the most 1,000,000,298. More at the upper end stays at
    /// 1,000,000,301.
    /// </summary>
    [Theory]
    [InlineData(0, null, 1_000_000_001)]
    [InlineData(0, "More", 1_000_000_004)]
    [InlineData(1, "More", 1_000_000_301)]
    [InlineData(1, "Less", 1_000_000_298)]
    public void The_player_sits_down_with_exactly_the_chosen_buy_in_however_large(float slider, string? step, long expected)
    {
        var client = AddClientWithFirstTable(stakes: 3, least: 1_000_000_001, most: 1_000_000_301);
        PlayerData.ChangeSoft(2_000_000_000);

        client.Ui.Click("ChooseTable");
        client.Ui.Click("Chooser/Confirm");
        world.RunFor(0.6);
        client.Ui.Slide("BuyIn/Slider", slider);
        if (step is not null)
        {
            client.Ui.Click($"BuyIn/{step}");
        }

        client.Ui.Click("BuyIn/Confirm");

        Assert.Equal(expected, client.WaitForTable().Table.LocalPlayer!.cash);
    }

    [Fact]
    public void The_options_are_the_profiles_and_survive_a_restart()
    {
        var client = world.AddClient();
        var (rebuy, topOff) = (PlayerData.AutoRebuyEnabled, PlayerData.AutoTopOffEnabled);

        // The first pass flips AutoRebuy and restarts, the second flips AutoTopOff. The toggle for
        // AutoRebuy is checked in both passes, so in the second it proves that the first change
        // came through the restart.
        foreach (var option in (string[])["AutoRebuy", "AutoTopOff"])
        {
            client.Ui.Click("ChooseTable");
            client.Ui.Click("Chooser/Confirm");
            client.Ui.Click($"BuyIn/{option}");
            Assert.Equal(!rebuy, client.Ui.Find<Toggle>("BuyIn/AutoRebuy").IsOn);
            client.RestartToMenu();
        }

        Assert.Equal((!rebuy, !topOff), (PlayerData.AutoRebuyEnabled, PlayerData.AutoTopOffEnabled));
    }

    [Fact]
    public void A_friends_room_is_joined_with_as_little_as_the_least_buy_in()
    {
        var friend = world.AddPlayer().TakeSeat("2");
        var client = world.AddClient();

        client.Menu.JoinGame("2", friend.RoomView().Name);
        world.RunFor(0.6);
        client.Ui.Slide("BuyIn/Slider", 0);
        client.Ui.Click("BuyIn/Confirm");
        client.WaitForTable();

        Assert.Equal(friend.RoomView().Name, client.RoomView().Name);
        Assert.Equal(GameData.Instance.FindTable("2")!.buyIn, client.RoomView().GetPlayerCashForSeat(client.Seat()));
    }

    [Fact]
    public void Backing_out_of_a_friends_table_forgets_it()
    {
        var client = world.AddClient();
        client.Menu.JoinGame("2", "friend's room");
        // If the room were remembered, the ordinary way through the chooser below would end at
        // table "2" and not at "1".
        client.Ui.Click("BuyIn/Back");

        client.Ui.Click("ChooseTable");
        client.Ui.Click("Chooser/Confirm");
        client.Ui.Click("BuyIn/Confirm");

        Assert.Equal("1", client.WaitForTable().RoomView().TableId);
    }

    /// <summary>
    /// The change is made in the Launching event, so the figures are in place before a test opens
    /// the chooser.
    /// </summary>
    private Client AddClientWithFirstTable(int stakes, long least, long most) => world.AddClient(client => client.Launching += _ =>
    {
        var table = GameData.Instance.definedTables[0];
        (table.stakes, table.buyIn, table.buyInMax) = (stakes, least, most);
    });
}
