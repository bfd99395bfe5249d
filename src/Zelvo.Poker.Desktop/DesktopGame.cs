/*
 * Builds the host from the log, the data folder and the device classes, starts the application on
 * it, provides the settings and services, and then stays in the frame loop until the game quits.
 * The built-in server and the warm-up start early on other threads, and the server's address is
 * collected only once the window is open. What is declared first is closed last, so the lock on
 * the data folder outlives everything that is closed here.
 */
using System.Globalization;
using System.Security.Cryptography;
using Zelvo.Ads;
using Zelvo.GoogleDriveAccess;
using Zelvo.Notifications.Internal;
using Zelvo.Online.Rooms;
using Zelvo.Poker.Device;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.Desktop;

/// <summary>Puts the desktop's host together and runs the game on it. Everything is closed in the reverse order.</summary>
internal static class DesktopGame
{
    private const string Icon = "Art/window-icon";

    public static void Play(LaunchOptions options)
    {
        var log = new ConsoleLog(verbose: options.Dev);
        // Claimed before the warm-up and the server start, since both are given this folder. If
        // another game holds it, the launch ends here.
        using var data = DataFolder.Claim(options.DataFolder, report: text => log.Write(LogLevel.Warning, text));
        var resources = new FolderResourceStore(FolderResourceStore.ShippedFolder);
        WarmUp.Begin(data.Path, resources, Icon);

        using var services = new OnlineServices(options.Server, data.Path);
        // Disposing the window also shuts SDL down, so what still needs SDL while closing, such as
        // the audio, has to be declared after it.
        using var window = new GameWindow(options.PixelSurface);
        using var audio = new SdlAudio(resources);
        using var network = new NetworkWatch(options.Server);
        using var http = new NetworkHttpTransport();
        using var adThread = new CallbackThread("Ads");
        var host = new Host
        {
            Clock = TimeProvider.System,
            Random = new Random(),
            SecureRandom = RandomNumberGenerator.Create(),
            Preferences = data.Preferences,
            Resources = resources,
            Http = http,
            Log = log,
            Audio = audio,
            Device = new DesktopDevice(data.Path, window, network),
        };

        // The user's culture picks the language. It must not reach numbers that are stored or sent.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        using var application = new Application(host);
        using var scope = application.Enter();
        using var signals = new QuitSignals(application);
        window.SetIcon(new SvgArtwork(Icon));

        // Returns at once for a chosen server; otherwise it blocks until the built-in one has
        // started, or throws a LaunchException if it couldn't.
        var server = services.WaitForAddress();
        var settings = new GameSettings
        {
            Server = server,
            Dev = options.Dev,
            Scene = options.Scene,
            HostsServices = options.Server is null,
        };
        host.Provide(settings)
            .Provide<IRoomNetwork>(new WebSocketRoomNetwork(server))
            .Provide<IBilling>(new PlayMoneyStore())
            .Provide<IAdNetwork>(new HouseAds(adThread.Post))
            .Provide(DriveSettings.FromEnvironment())
            .Provide<IClipboard>(new SdlClipboard());
        NotificationScheduler.Install(application, new SystemTray());

        PokerGame.Launch();
        new FrameLoop(application, window).Run();
    }
}
