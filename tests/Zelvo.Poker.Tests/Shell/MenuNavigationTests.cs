/*
 * Drives the menu of one client in a simulated world with button clicks and back keys, and checks
 * which panels, bars and popups are left. The constructor adds the client to a fresh world, each
 * test clicks widgets by name, and OnScreen lets the transitions end before it reads the panels.
 * Part of the state lies in singletons such as PopupManager.Instance and RoomClient.Current, which
 * the tests read beside the client's own view.
 */
using Zelvo.Online.Rooms;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.Tests.Shell;

public sealed class MenuNavigationTests : IDisposable
{
    private readonly World world = new();
    private readonly Client client;

    public MenuNavigationTests() => client = world.AddClient();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Back_retraces_the_way_with_the_bars_of_each_panel()
    {
        client.Ui.Click("ChooseTable");
        client.Ui.Click("Chooser/Confirm");
        Assert.Equal(["BuyIn", "TopBar"], OnScreen());

        client.Ui.Click("BuyIn/Back");
        Assert.Equal(["Chooser", "TopBar"], OnScreen());

        // Two clicks led forward and three steps lead back, the button above and two back keys, so
        // one press more than needed must still leave the player at home.
        client.Ui.Back();
        client.Ui.Back();
        Assert.Equal(["Home", "TopBar", "BottomBar"], OnScreen());
    }

    [Fact]
    public void Cancelling_a_search_returns_in_silence_and_leaves_the_player_in_no_room()
    {
        client.Network.Stall(3);
        client.Ui.Click("PlayNow");
        Assert.Equal(["Search"], OnScreen());

        client.Ui.Click("Search/Cancel");
        // The 8 outlast the stall of 3, so an answer that was held up has time to arrive after the
        // cancel. It must neither open a popup nor put the player in a room.
        world.RunFor(8);

        Assert.Equal(["Home", "TopBar", "BottomBar"], OnScreen());
        Assert.Null(client.Ui.TopPopup);
        Assert.False(RoomClient.Current.InRoom);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_search_returns_to_the_panel_that_started_it_even_under_a_popup(bool popupOpen)
    {
        client.Ui.Click("ChooseTable");
        client.Ui.Click("Chooser/Confirm");
        // A stall of 600 is far longer than the 120 waited below, so the search has to give up by
        // itself and not on a late answer.
        client.Network.Stall(600);
        client.Ui.Click("BuyIn/Confirm");
        if (popupOpen)
        {
            PopupContent.TablePopup();
        }

        world.RunUntil(() => client.ShowsPopup("search_cancel"), within: 120);

        Assert.Equal(["BuyIn", "TopBar"], OnScreen());
        // The failure adds one popup to those already open, which makes 2 or 1. The escape stack
        // has the same two entries either way, so an open popup must not change its count.
        Assert.Equal(popupOpen ? 2 : 1, PopupManager.Instance.stack.Count);
        Assert.Equal(2, EscapeButtonEventController.stack.Count);
    }

    [Fact]
    public void A_full_room_has_a_popup_of_its_own()
    {
        client.Network.Stall(5);
        client.Ui.Click("PlayNow");

        // The error is reported by hand while the search is still stalled, so the popup and the
        // way home can be put down to this call.
        client.Menu.ConnectingError(MatchmakingError.RoomFull, "");

        Assert.True(client.ShowsPopup("tablefull_popup_header"));
        Assert.Equal(["Home", "TopBar", "BottomBar"], OnScreen());
    }

    [Theory]
    [InlineData("PlayNow")]
    [InlineData("TutorialPlay")]
    public void Playing_at_once_needs_chips_for_some_table(string button)
    {
        // ChangeSoft adds its argument, so 1 minus the balance leaves one chip: with 100 000 chips
        // the change is -99 999.
        PlayerData.ChangeSoft(1 - client.Chips);

        client.Ui.Click(button);

        Assert.True(client.ShowsPopup("notenough_popup_header", "chips"));
        Assert.Equal(["Home", "TopBar", "BottomBar"], OnScreen());
    }

    [Fact]
    public void The_tutorial_leads_to_a_table_that_keeps_nothing_of_the_menu_and_is_not_shown_again()
    {
        client.Ui.Click("TutorialPlay");
        client.WaitForTable();

        Assert.Empty(EscapeButtonEventController.stack);
        Assert.Null(BgSings.instance);
        Assert.Null(client.Application.Scenes.FindComponent<GameLoader>());

        client.Table.LeaveGame();
        client.WaitForMenu();
        // A new player starts with 100 000 chips, so the visit to the tutorial table must leave
        // the balance as it was.
        Assert.Equal(100_000, client.Chips);
        Assert.False(client.Ui.Shows("Tutorial"));
    }

    [Fact]
    public void A_table_that_another_scene_overtakes_leaves_no_loader_behind()
    {
        MainManuCanvasesController.StarGamePlay();

        // No step is run between the two requests, so the menu is loaded while the table is still
        // on its way.
        client.Application.Scenes.Load(SceneNames.Menu);

        Assert.Null(client.WaitForMenu().Application.Scenes.FindComponent<GameLoader>());
    }

    [Fact]
    public void A_player_whose_game_crashed_is_led_from_the_menu_back_to_his_room()
    {
        // A computer player may take any seat that is left.
        var other = world.AddClient(other => other.Preferences.Write("enabled_AI", "0")).SitAtCashTable();
        client.SitAtCashTable();
        // The hand must be open before the client is killed, or there would be no running game to
        // come back to.
        world.RunUntil(() => client.Table.IsHandOpen, within: 60);

        client.Kill();
        world.RunFor(12);
        client.Launch();
        client.WaitForMenu().Ui.Click("tutorial_popup_button1");
        client.WaitForTable();

        // Any table would satisfy the wait above, so the room's name is compared with that of the
        // player who stayed.
        Assert.Equal(other.RoomView().Name, client.RoomView().Name);
    }

    /// <summary>The panels and bars that are left once everything has come to rest.</summary>
    private List<string> OnScreen()
    {
        world.RunFor(0.5);
        // In the pattern "and" binds tighter than "or", so the exclusion of MenuHeader narrows
        // MenuBar alone. The names keep the order of Ui.Visible, and the assertions compare that
        // order too.
        return [.. client.Ui.Visible.Where(widget => widget is MenuPanel or MenuBar and not MenuHeader).Select(widget => widget.Name)];
    }
}
