using Zelvo.Ads;
using Zelvo.Online.Rooms;
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Poker.AI;
using Zelvo.Poker.Device;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Services;

namespace Zelvo.Poker.Shell;

/// <summary>The application's one-time initialisation, and what start-up leaves for the scenes to read.</summary>
public static class Global
{
    public const string DefaultPhotonVersion = PhotonPlayerStateKeeper.DefaultGameVersion;
    public const string ApplicationVersion = "1.01";

    // A suspended game can't play its turns, so its seat is given up almost at once.
    private const double BackgroundTimeout = 0.12;

    /// <summary>Only clients of one multiplayer version meet at a table.</summary>
    public static string PhotonVersion
    {
        get => PhotonPlayerStateKeeper.Instance.GameVersion;
        set => PhotonPlayerStateKeeper.Instance.GameVersion = value;
    }

    public static bool startedInitializing { get => Shared.Started; set => Shared.Started = value; }

    public static bool finishedInitializing => Shared.Finished;

    /// <summary>Where leaving a table leads; empty until a menu has been shown.</summary>
    public static string menuSceneName { get => Shared.MenuSceneName; set => Shared.MenuSceneName = value; }

    /// <summary>Until the menu has been shown, a table may start without a room.</summary>
    public static bool allowDebugRoomCreation { get => Shared.AllowDebugRoom; set => Shared.AllowDebugRoom = value; }

    private static State Shared => Application.Shared<State>();

    /// <summary>Logs in and creates the long-lived services. A second caller never waits for the first.</summary>
    public static IEnumerator Init()
    {
        if (startedInitializing)
        {
            yield break;
        }

        startedInitializing = true;
        Application.Current.Host.Device.KeepAwake = true;
        AccountsAuthentication.Init();
        AIGlobalState.Init();
        yield return Wait.Until(() => AIGlobalState.aiGlobalStateLoaded);
        SessionCounter.Init();
        StandardRater.Instance.Init();
        yield return Wait.Until(() => PlayFabAuthentication.LoggedIn);
        CreateServices();
        RoomClient.Current.BackgroundTimeout = BackgroundTimeout;
        Shared.Finished = true;
    }

    private static void CreateServices()
    {
        CreationHelper.SpawnScriptInstance<DebugLogDisplay>();
        CreationHelper.SpawnScriptInstance<MultiplayerRoomMonitor>();
        CreationHelper.SpawnScriptInstance<PlayFabSessionController>();
        CreationHelper.SpawnScriptInstance<ServerTimeController>();
        CreationHelper.SpawnScriptInstance<FreeChipsController>();
        CreationHelper.SpawnScriptInstance<UserInventory>();
        CreationHelper.SpawnScriptInstance<StoreManager>();
        CreationHelper.SpawnScriptInstance<TournamentDailyController>();
        CreationHelper.SpawnScriptInstance<TournamentNormalController>();
        CreationHelper.SpawnScriptInstance<PlayTableController>();
        CreationHelper.SpawnScriptInstance<NotificationManager>();
        CreationHelper.SpawnScriptInstance<VideoAdController>();
        AdManager.Instance.Init();
        CreationHelper.SpawnScriptInstance<EscapeButtonEventController>();
        CreationHelper.SpawnScriptInstance<ChatStatusMessageSetter>(PersistentAnchor.Get());
    }

    private sealed class State
    {
        public bool Started;
        public bool Finished;
        public string MenuSceneName = "";
        public bool AllowDebugRoom = true;
    }
}
