using Zelvo.Online.Rooms;
using Zelvo.Poker.Foundation;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Multiplayer;

/// <summary>
/// Puts the player into a room and onto a seat, one search at a time. A search ends in exactly one of its callbacks, in a
/// later frame: after a success the player holds a seat, and after a failure no room that it joined is kept.
/// </summary>
public sealed partial class Matchmaker : MonoSingleton<Matchmaker>
{
    private readonly List<string> history = [];
    private Action? successCallback;
    private MatchmakingFailed? failureCallback;

    public bool IsWorking { get; private set; }

    public MatchmakingTarget CurrentTarget { get; private set; }

    private static RoomClient Client => RoomClient.Current;

    public static string GetLobbyName(MatchmakingTarget target, string suffix = "") => target switch
    {
        MatchmakingTarget.NormalGame => "normalmm",
        MatchmakingTarget.TournamentSitNGo => "tournsng",
        MatchmakingTarget.TournamentDaily => "tourndaily",
        _ => "priv",
    } + suffix;

    public static LobbyKind GetLobbyType(MatchmakingTarget target) =>
        target == MatchmakingTarget.PrivateRoom ? LobbyKind.Default : LobbyKind.Filtered;

    public void StopFinding()
    {
        if (IsWorking)
        {
            AbandonSearch(MatchmakingError.StoppedByUser, "Stopped by user");
        }
    }

    public void AddHistory(string line) => history.Add(line);

    public void ClearHistory() => history.Clear();

    /// <summary>Every step of every search so far, for the log.</summary>
    public string GetHistoryString() => history.ToPrintableString(PrintDir.Vertical);

    protected override void Init()
    {
        SetParent(PersistentAnchor.Get());
        RegisterPunCallbacks();
    }

    protected override void OnDestroyInternal()
    {
        base.OnDestroyInternal();
        UnregisterPunCallbacks();
    }

    /// <summary>Takes on a search, unless one is running: then only the new caller hears of it.</summary>
    private bool TryBegin(MatchmakingTarget target, string description, Action? onSuccess, MatchmakingFailed? onFailure)
    {
        AddHistory($"Attempting to find {description} game");
        if (IsWorking)
        {
            Report(onFailure, MatchmakingError.Busy, "Matchmaker is busy");
            return false;
        }

        (IsWorking, CurrentTarget, successCallback, failureCallback) = (true, target, onSuccess, onFailure);
        AddHistory($"Setting target: {target}");
        return true;
    }

    private void MatchmakingSuccess()
    {
        EndSearch();
        AddHistory("Success");
        successCallback?.Invoke();
    }

    private void MatchmakingFailure(MatchmakingError error, string reason)
    {
        EndSearch();
        Report(failureCallback, error, reason);
    }

    /// <summary>Fails a search that may have a join under way.</summary>
    private void AbandonSearch(MatchmakingError error, string reason)
    {
        // The callback comes last, because it may start the next search.
        EndSearch();
        cleanupCoro?.Stop();
        cleanupCoro = StartRoutine(CleanupAnyLingeringRoomJoins());
        Report(failureCallback, error, reason);
    }

    private void EndSearch()
    {
        connectCoro?.Stop();
        seatingCoro?.Stop();
        (IsWorking, joining) = (false, null);
    }

    private void Report(MatchmakingFailed? callback, MatchmakingError error, string reason)
    {
        AddHistory($"Failure[{error}]: {reason}");
        callback?.Invoke(error, reason);
    }
}
