/*
 * Tests the tools that only a developer's client has: the debug panel, the table harness, the data
 * table panel and the debug id. AddDeveloper starts a client with them, and AddClient one without,
 * for comparison. Most tests press buttons by their text or path and then read the profile, the
 * log or the labels. Actions that take time need World to run before the check.
 */
using Zelvo.GoogleDriveAccess;
using Zelvo.GoogleDriveAccess.UI;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Device;

public sealed class DeveloperToolTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_player_has_no_developer_panels()
    {
        var scenes = world.AddClient().Application.Scenes;

        // Both ways in are closed to a player: the panel is not in the scene and the harness scene
        // cannot be loaded by name.
        Assert.Null(scenes.Find("Developer"));
        Assert.Throws<ArgumentException>(() => scenes.Load(DeveloperTools.HarnessScene));
    }

    [Fact]
    public void The_panel_changes_the_profile_and_the_switches()
    {
        var client = world.AddDeveloper();
        var (chips, gold, topVipLevel) = (client.Chips, PlayerData.Hard, GameData.Instance.definedVipClubLvs[^1].vipLevel);

        Array.ForEach(["+1M", "+10 gold", "WinMatch"], button => client.Ui.Click(button));
        Assert.Equal((chips + 1_000_000, gold + 10, true), (client.Chips, PlayerData.Hard, PlaySwitches.Current.winMatch));
        Assert.True(client.Ui.Shows("WinMatch=True") && client.Ui.Shows("fakeMatch=False"));

        // Points are added once more often than the number of the top level, and the level must
        // still stop there.
        Enumerable.Range(0, topVipLevel + 1).ToList().ForEach(_ => DebugUIMenu.AddVipPoints());
        DebugUIMenu.AddExpPoints();
        DebugUIMenu.ResertCurrency();
        Assert.Equal((topVipLevel, 2, 0, 0), (PlayerData.VipClubLv, PlayerData.ExpLv, client.Chips, PlayerData.Hard));
    }

    [Fact]
    public void A_faked_weekday_brings_its_tournaments()
    {
        var client = world.AddDeveloper();
        // Kept to show that picking a day builds a new menu, whose tournaments can then follow the
        // faked date.
        var menu = client.Menu;

        client.Ui.Click("FakeDay");
        client.Ui.Click("DebugMenu/Friday");
        client.WaitForMenu();

        Assert.NotSame(menu, client.Menu);
        // The faked day comes through Time.Now itself, so code that reads the clock there sees
        // Friday too.
        Assert.Equal(DayOfWeek.Friday, TournamentDailyController.GetTournamentsDailyByDayOfWeek(Time.Now.DayOfWeek)[0].dayOfWeek);
    }

    [Fact]
    public void The_routine_test_counts_until_it_is_stopped()
    {
        var client = world.AddDeveloper();

        client.Ui.Click("Start");
        world.RunFor(5);
        client.Ui.Click("Stop");
        world.RunFor(5);

        // Five seconds are enough for two lines; the five after Stop must add none.
        Assert.Equal(["Waited second: 0", "Waited second: 1"], client.Log.Lines.Where(line => line.Contains("Waited second")));
        Assert.False(client.Ui.Shows("Stop"));
    }

    [Fact]
    public void Every_button_of_the_harness_works_on_the_table_screen_with_real_cards()
    {
        var client = world.AddDeveloper();
        client.Ui.Click("Table harness");

        // The order is part of the test, since the buttons act on one table that keeps its state:
        // Sit comes before Call, and New table last.
        foreach (var button in "8,Sit,Call,Show,Leave,0,Raise,All in,Fold,Board card,Pot,New records,End the hand,New table".Split(','))
        {
            client.Ui.Click($"Harness/{button}");
            world.RunFor(0.5);
        }

        Assert.Equal(4, client.Ui.Texts.Count(text => text.StartsWith("Pluto ", StringComparison.Ordinal)));
        // Ranks run from 2 to 14. With even odds the chance that 500 draws miss one of the 13 is
        // about 13 * (12/13)^500, far below one in a billion.
        Assert.Equal(Enumerable.Range(2, 13), Enumerable.Range(0, 500).Select(_ => (int)DebugUI.RandomCard().rank).Distinct().Order());
        client.Ui.Click("Back to the menu");
        client.WaitForMenu();
    }

    [Fact]
    public void The_data_table_panel_downloads_prints_and_forgets_a_table()
    {
        using var service = new SpreadsheetService();
        var client = world.AddDeveloper();
        client.Ui.Click("Data tables");
        client.Ui.Click("DataTables/Auth");
        world.Step();
        // The client has no account at the service yet, so authorising fails; the label needs the
        // step to catch up.
        Assert.Equal("AuthFailed\nReason:\nNo JWT params", client.Ui.Find<Label>("AuthStatus").Text);

        // Admit supplies the account. Refresh then authorises by itself, without another press of
        // Auth.
        service.Admit(client);
        client.Ui.Click("shop/Refresh");
        world.RunUntil(() => client.Ui.Find<TSVFileItem>("Catalogue/shop").Status == TSVFileItem.UpdateStatus.Ready, within: 5);
        client.Ui.Enter("TableName", "shop");
        client.Ui.Click("Print to the log");

        Assert.Contains($"[1, sheet {TSVManager.Instance.Files["shop"]!.gid}]\n", client.Log.Lines);
        Assert.StartsWith("2027/03/01\n12:00:", client.Ui.Find<Label>("shop/Date").Text);
        Assert.True(client.Ui.Shows("Force reauth"));

        client.Ui.Click("Clear cache");
        Assert.Equal("Never", client.Ui.Find<Label>("shop/Date").Text);
    }

    /// <summary>
    /// The last -debugid decides: b wins over a, and a last flag without a value drops the earlier
    /// a and logs a warning.
    /// </summary>
    [Theory]
    [InlineData("", "--dev")]
    [InlineData("b", "-debugid", "a", "--dev", "-debugid", "b")]
    [InlineData("", "-debugid", "a", "-debugid")]
    public void The_debug_id_is_appended_to_the_devices(string id, params string[] arguments)
    {
        // The command line is set in the callback so that it is in place before the client starts.
        var client = world.AddBareClient(device => device.Device.CommandLine = arguments);

        Assert.Equal(client.Device.UniqueId + id, PhotonPlayerStateKeeper.GetDeviceId());
        Assert.Equal(arguments[^1] == "-debugid", client.Log.Warnings.Any());
    }
}
