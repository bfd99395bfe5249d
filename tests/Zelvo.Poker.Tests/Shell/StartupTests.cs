/*
 * Checks the way from launch to the menu or a table: version file, login, lost connections,
 * logging and a direct start at a table. The tests replace single answers of the virtual web
 * before the client launches, since the loading chain asks for them right away. AddLaunchingClient
 * is used where the loading screen itself is watched, AddClient where the end result matters.
 */
using Zelvo.Online.Rooms;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;
using Zelvo.Protocol.Backend;

namespace Zelvo.Poker.Tests.Shell;

public sealed class StartupTests : IDisposable
{
    private static readonly string VersionFile = VirtualBackend.Address + ContentPaths.VersionFile;
    private static readonly string Login = VirtualBackend.Address + "api/login";

    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("""{"platforms":{"android":{"validApplicationVersions":["1.01"],"photonVersion":"3.5","url":""}}}""", "3.5")]
    [InlineData("not a version file", "2.0")]
    public void The_version_file_names_the_multiplayer_version_unless_it_is_unreadable(string file, string expected)
    {
        // An unreadable file must not stop the launch: the version falls back to 2.0 and the
        // client still connects.
        world.Web.Serve(VersionFile, _ => FetchResponse.Text(file));

        var client = world.AddClient();

        Assert.Equal(expected, Global.PhotonVersion);
        Assert.True(RoomClient.Current.IsConnectedAndReady);
        Assert.True(client.Device.KeepAwake);
    }

    [Fact]
    public void An_outdated_game_stays_on_the_loading_screen_and_links_to_the_update()
    {
        // The list of valid versions holds just "9", which the running game does not match. The
        // url is relative, so "get" is opened behind the backend's address.
        const string File = """{"platforms":{"android":{"validApplicationVersions":["9"],"photonVersion":"9","url":"get"}}}""";
        world.Web.Serve(VersionFile, _ => FetchResponse.Text(File));
        var client = world.AddLaunchingClient();

        client.Ui.Click("snua_popup_button1");
        // The click opens the link but does not close the popup, and the game must not slip into
        // the menu meanwhile.
        world.RunFor(10);

        Assert.Equal([VirtualBackend.Address + "get"], client.Device.OpenedUrls);
        Assert.True(client.ShowsPopup("snua_popup_header"));
        Assert.False(client.IsInMenu);
    }

    [Fact]
    public void Without_a_connection_the_loading_screen_runs_until_there_is_one()
    {
        // The network is cut in the setup callback, before the launch, so the very first check
        // already fails.
        var client = world.AddLaunchingClient(client => client.Device.Reachability = Reachability.NotReachable);
        var captions = new List<string>();
        world.RunFor(0.5);
        // The caption changes once a second. The half second run before the loop puts each reading
        // between two changes, and the fifth shows that the dots start over after three.
        for (var second = 0; second < 5; second++, world.RunFor(1))
        {
            captions.Add(client.Ui.Texts.Single(text => text.StartsWith("Loading", StringComparison.Ordinal)));
        }

        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading...", "Loading"], captions);
        Assert.True(client.ShowsPopup("offline_popup_header"));

        client.Device.Reachability = Reachability.LocalNetwork;
        client.WaitForMenu();
        Assert.False(client.Ui.Shows("offline_popup_header"));
    }

    [Fact]
    public void An_unreachable_server_is_tried_again_behind_one_popup_at_a_time()
    {
        // An answer of null plays the server that cannot be reached.
        world.Web.Serve(VersionFile, _ => null);
        var client = world.AddLaunchingClient();

        world.RunFor(20);
        Assert.Single(PopupManager.Instance.stack);

        client.Ui.Click("offline_popup_button1");
        // The old popup has to be gone first, or the next wait would be met by it and would not
        // prove a second try.
        world.RunUntil(() => client.Ui.TopPopup is null, within: 1);
        world.RunUntil(() => client.ShowsPopup("offline_popup_header"), within: 15);

        // Gives the address back to the backend's own answers, after which the next try gets
        // through and the popup has to vanish by itself.
        world.Web.Serve(VersionFile, world.Backend.Answer);
        client.WaitForMenu();
        Assert.False(client.Ui.Shows("offline_popup_header"));
    }

    [Fact]
    public void Failed_logins_restart_the_chain_after_a_pause_and_it_makes_each_service_once()
    {
        var logins = new List<double>();
        // The first two logins fail with status 500 and the third gets the real answer. The times
        // are kept to measure the pause between tries.
        world.Web.Serve(Login, request =>
        {
            logins.Add(world.Clock.Seconds);
            return logins.Count <= 2 ? FetchResponse.Text("", 500) : world.Backend.Answer(request);
        });
        var client = world.AddLaunchingClient();

        world.RunUntil(() => IsOpen("error_popup_header"), within: 10);
        client.WaitForMenu();
        // The menu is reached, so a late time-out and a second Init must change nothing: there are
        // still three logins, one of each service and no popup.
        Loader.RaiseTimeOut();
        client.Menu.StartRoutine(Global.Init());
        world.RunFor(1);

        Assert.Equal(3, logins.Count);
        Assert.InRange(logins[1] - logins[0], 1, 2);
        Assert.True(client.IsInMenu);
        Assert.False(IsOpen("error_popup_header") || IsOpen("offline_popup_header"));
        Assert.Single(client.Application.Scenes.FindComponents<MultiplayerRoomMonitor>());
        Assert.Single(client.Application.Scenes.FindComponents<ChatStatusMessageSetter>());

        static bool IsOpen(string titleId) =>
            PopupManager.Instance.stack.Any(popup => popup.labelDisplay.text == LocalizationManager.GetText(titleId));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_stays_on_only_for_developers(bool dev)
    {
        var client = world.AddClient(client => client.UseSettings(new GameSettings { Dev = dev }));

        // "Loader5" is a line written while loading, so its presence tells whether the log was on.
        Assert.Equal(dev, client.Log.Lines.Contains("Loader5"));
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void A_table_that_is_started_directly_plays_without_a_room_on_the_saved_profile_and_leads_to_the_menu()
    {
        var client = world.AddClient();
        // Changed before the restart, so 100 777 chips at the table show that the saved profile
        // was loaded and not a new one with 100 000.
        PlayerData.ChangeSoft(777);
        client.UseSettings(new GameSettings { Scene = StartScene.Table });

        client.Restart();
        client.WaitForTable();
        Assert.True(RoomClient.Current.OfflineMode);
        Assert.Equal(100_777, client.Chips);

        world.RunUntil(() => client.Table.IsHandOpen, within: 30);
        var me = client.Table.LocalPlayer!;
        // The player at the table must carry the level and avatar of the profile, even though no
        // room passes them on.
        Assert.Equal((PlayerData.ExpLv, PlayerData.AvatarId), (me.level, me.avatarId));

        client.Table.LeaveGame();
        // A real cash table is joined afterwards, because the offline mode of the direct start
        // must not stay on and keep the player out of rooms.
        client.WaitForMenu().CloseGreetings().SitAtCashTable();
        Assert.False(RoomClient.Current.OfflineMode);
    }
}
