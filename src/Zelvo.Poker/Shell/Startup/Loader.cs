/*
 * Runs start-up behind the loading screen, as one chain of routines in which each step waits for
 * the one before. BuildScene creates the screen with its loader, and Start then goes through
 * connection, version, login and profile before LoadEnd loads the menu or a table. A step that
 * fails raises the static TimeOut event. The loader answers it by stopping the chain, showing the
 * offline popup and starting again from the first step after a pause.
 */
using Zelvo.PhotonVersionChecker;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Protocol.Backend;

namespace Zelvo.Poker.Shell;

/// <summary>The way from launch to the menu: connection, version, login, profile. A time-out starts it over.</summary>
public sealed class Loader : Component
{
    private const float CoinDegreesPerSecond = 180;

    // A server that refuses at once would otherwise be asked again many times a second.
    private const float RetryPause = 1;

    private static readonly string[] Dots = ["", ".", "..", "..."];

    /// <summary>
    /// BuildScene replaces this default with SceneNames.Menu.
    /// </summary>
    public string menuScene = SceneNames.OldMenu;
    /// <summary>
    /// Ends the wait in CheckSNUASystem. It stays true once set, so a chain that starts over passes
    /// that wait at once.
    /// </summary>
    public bool versionOk;
    public Popup? popup;

    private readonly LoadingScreen view;
    /// <summary>
    /// The attempt now running, kept so that a time-out can stop it before the next begins.
    /// Otherwise two chains would run side by side.
    /// </summary>
    private Routine? chain;

    private Loader(LoadingScreen view) => this.view = view;

    /// <summary>A step that needs the server has failed. Only a live loader hears it.</summary>
    public static event Action TimeOut
    {
        add => Shared.TimeOut += value;
        remove => Shared.TimeOut -= value;
    }

    private static State Shared => Application.Shared<State>();

    public static void BuildScene()
    {
        BgSings.EnsureBackground();
        var view = new LoadingScreen();
        view.AddComponent(new Loader(view) { menuScene = SceneNames.Menu });
    }

    /// <summary>
    /// Does nothing while no loader is enabled. That matters because Connections ties failed logins
    /// to it for the whole run, long after the menu has loaded.
    /// </summary>
    public static void RaiseTimeOut() => Shared.TimeOut?.Invoke();

    public IEnumerator Start()
    {
        // Set before the first message, so that the whole chain logs, or stays silent, by the same
        // setting.
        Log.Enabled = GameSettings.Current.Dev;
        Log.Info("Loader1");
        yield return CheckInternetConnection();
        Log.Info("Loader2");
        yield return CheckSNUASystem();
        Log.Info("Loader3");
        // The login has to come before the profile is loaded. When initialisation has already
        // finished in an earlier attempt, this returns at once.
        yield return Global.Init();
        Log.Info("Loader4");
        yield return PlayerData.LoadPlayerData();
        OptionsPanelController.ApplyVolume();
        Log.Info("Loader5");
        yield return LoadEnd();
        Log.Info("Loader6");
    }

    public void TimeOutAction()
    {
        Log.Info("TimeOutAction");
        chain?.Stop();
        // If initialisation was cut off halfway, started is true and finished is false, so this
        // clears started and the next attempt runs Init again. If it had finished, started stays
        // true and the services are not created twice.
        Global.startedInitializing = Global.finishedInitializing;
        // Repeated failures share one popup while it is up.
        if (!popup.IsAlive())
        {
            // Lifts the pin, so the player can dismiss the popup while the attempts go on behind
            // it.
            popup = PopupContent.NoInternetConnectionPopup().SetCloseableViaButtons(true).SetCloseableViaEscape(true);
        }

        chain = StartRoutine(StartAgain());
    }

    protected override void OnEnabled() => TimeOut += TimeOutAction;

    protected override void OnStarted()
    {
        // Runs apart from the chain, so the coin keeps turning when a time-out stops the chain.
        StartRoutine(LoadAnimation());
        chain = StartRoutine(Start());
    }

    protected override void OnDisabled() => TimeOut -= TimeOutAction;

    // The server has answered after all, so the popup would follow the player into the menu with old news.
    protected override void OnDestroyed()
    {
        if (popup.IsAlive() && !Application.Current.IsQuitting)
        {
            popup.ForceClose();
        }
    }

    private static IEnumerator CheckInternetConnection()
    {
        if (!Connectivity.IsInternetConnected())
        {
            // Reports the lost connection once and then waits for as long as it takes, without
            // raising a time-out.
            Connectivity.Instance.NetworkStateChangeEvent(false);
            yield return Wait.Until(Connectivity.IsInternetConnected);
        }

        yield return null;
    }

    // A table that is started directly comes this way too: without the profile it would save defaults over the player's.
    private IEnumerator LoadEnd()
    {
        if (GameSettings.Current.Scene == StartScene.Table)
        {
            GameLoader.Create().LoadGameUI();
        }
        else
        {
            Application.Current.Scenes.Load(menuScene);
        }

        yield return null;
    }

    /// <summary>
    /// The pause is part of the chain, so a further time-out during it stops this attempt as well
    /// and starts a new pause.
    /// </summary>
    private IEnumerator StartAgain()
    {
        yield return Wait.RealSeconds(RetryPause);
        yield return Start();
    }

    private IEnumerator CheckSNUASystem()
    {
        PhotonVersionChecker.PhotonVersionChecker.url = GameSettings.Current.Resolve(ContentPaths.VersionFile);
        // The answer arrives through one of the two callbacks, and the chain goes on only when one
        // of them sets versionOk.
        PhotonVersionChecker.PhotonVersionChecker.GetPhotonVersion(
            Global.ApplicationVersion, GetPhotonVersionSuccess, GetPhotonVersionFail);
        yield return Wait.Until(() => versionOk);
    }

    private void GetPhotonVersionSuccess(string photonVersion)
    {
        Log.Info("GetPhotonVersionSuccess");
        (Global.PhotonVersion, versionOk) = (photonVersion, true);
    }

    private void GetPhotonVersionFail(ErrorType errorType, string msg)
    {
        Log.Info($"GetPhotonVersionFail {errorType}");
        // A connection error starts the chain over. An invalid version shows the update popup and
        // leaves versionOk unset, so a first attempt goes no further. Any other error lets the
        // player in with the default multiplayer version.
        switch (errorType)
        {
            case ErrorType.ConnectionError:
                RaiseTimeOut();
                break;
            case ErrorType.InvalidVersion:
                PopupContent.SNUAPopup(GameSettings.Current.Resolve(msg));
                break;
            default:
                (Global.PhotonVersion, versionOk) = (Global.DefaultPhotonVersion, true);
                break;
        }
    }

    private IEnumerator LoadAnimation()
    {
        for (var seconds = 0f; ; seconds += Time.DeltaTime)
        {
            view.coin.Rotation += CoinDegreesPerSecond * Time.DeltaTime;
            // The whole seconds, modulo 4, choose the dots: at 5.3 seconds, 5 % 4 is 1, which
            // gives one dot.
            view.loadingText.Text = LocalizationManager.GetText("loading") + Dots[(int)seconds % Dots.Length];
            yield return null;
        }
    }

    private sealed class State
    {
        public Action? TimeOut;
    }
}
