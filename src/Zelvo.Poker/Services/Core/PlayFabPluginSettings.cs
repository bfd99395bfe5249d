namespace Zelvo.PlayFabPhotonPlugin;

public static class PlayFabPluginSettings
{
    /// <summary>When set, takes the place of the device's own reachability test.</summary>
    public static BoolResult? CheckInternetConnection
    {
        get => Own.CheckInternetConnection;
        set => Own.CheckInternetConnection = value;
    }

    /// <summary>When set, also gets every line that the plug-in logs.</summary>
    public static StringResult? LogAction { get => Own.LogAction; set => Own.LogAction = value; }

    public static bool LogEnable { get => Own.LogEnable; set => Own.LogEnable = value; }

    /// <summary>Whether the cloud functions' own log entries are logged too.</summary>
    public static bool ServerLogEnable { get => Own.ServerLogEnable; set => Own.ServerLogEnable = value; }

    /// <summary>The longest wait, in seconds, before a cloud call is sent again.</summary>
    public static float MaxRequestTime { get => Own.MaxRequestTime; set => Own.MaxRequestTime = value; }

    /// <summary>The limit of the leaderboard archive cache.</summary>
    public static float MaxPlayerPrefSizeMB { get => ArchiveFileManager.MaxSizeMB; set => ArchiveFileManager.MaxSizeMB = value; }

    private static State Own => Application.Shared<State>();

    private sealed class State
    {
        public BoolResult? CheckInternetConnection;
        public StringResult? LogAction;
        public bool LogEnable;
        public bool ServerLogEnable;
        public float MaxRequestTime;
    }
}
