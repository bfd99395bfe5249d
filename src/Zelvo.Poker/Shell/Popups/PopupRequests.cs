namespace Zelvo.Poker.Shell;

/// <summary>What popups ask of the rest of the game.</summary>
public static class PopupRequests
{
    /// <summary>The player has taken the offer of a video for chips.</summary>
    public static event Action? WatchVideo
    {
        add => Shared.WatchVideo += value;
        remove => Shared.WatchVideo -= value;
    }

    /// <summary>The local player is to leave the table, if there is one.</summary>
    public static event Action? LeaveTable
    {
        add => Shared.LeaveTable += value;
        remove => Shared.LeaveTable -= value;
    }

    /// <summary>The player's avatar is to be shown afresh.</summary>
    public static event Action? RefreshAvatar
    {
        add => Shared.RefreshAvatar += value;
        remove => Shared.RefreshAvatar -= value;
    }

    private static State Shared => Application.Shared<State>();

    internal static void RaiseWatchVideo() => Shared.WatchVideo?.Invoke();

    internal static void RaiseLeaveTable() => Shared.LeaveTable?.Invoke();

    internal static void RaiseRefreshAvatar() => Shared.RefreshAvatar?.Invoke();

    private sealed class State
    {
        public Action? WatchVideo;
        public Action? LeaveTable;
        public Action? RefreshAvatar;
    }
}
