using Extensions.Printables;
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
    private const string privateLobbyName = "priv";
    private const string normalLobbyName = "normalmm";
    private const string tournamentSitNGoLobbyName = "tournsng";
    private const string tournamentDailyLobbyName = "tourndaily";

    private readonly List<string> history = [];

    public bool IsWorking { get; private set; }

    public MatchmakingTarget CurrentTarget { get; private set; }

    private static RoomClient Client => RoomClient.Current;

    private Action? SuccessCallback { get; set; }

    private MatchmakingFailed? FailureCallback { get; set; }

    public static string GetLobbyName(MatchmakingTarget target, string suffix = "") => target switch
    {
        MatchmakingTarget.NormalGame => normalLobbyName,
        MatchmakingTarget.TournamentSitNGo => tournamentSitNGoLobbyName,
        MatchmakingTarget.TournamentDaily => tournamentDailyLobbyName,
        _ => privateLobbyName,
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
    private bool TryBegin(MatchmakingTarget target, Action? onSuccess, MatchmakingFailed? onFailure)
    {
        AddHistory(target switch
        {
            MatchmakingTarget.NormalGame => "Attempting to find normal game",
            MatchmakingTarget.TournamentSitNGo => "Attempting to find tournament normal game",
            MatchmakingTarget.TournamentDaily => "Attempting to find tournament daily game",
            _ => "Attempting to find priv game",
        });
        if (IsWorking)
        {
            ImmediateMatchmakingFailure(onFailure, MatchmakingError.Busy, "Matchmaker is busy");
            return false;
        }

        (IsWorking, SuccessCallback, FailureCallback) = (true, onSuccess, onFailure);
        SetTarget(target);
        return true;
    }

    private void SetTarget(MatchmakingTarget target)
    {
        AddHistory($"Setting target: {target}");
        CurrentTarget = target;
    }

    private void MatchmakingSuccess()
    {
        EndSearch();
        AddHistory("Success");
        SuccessCallback?.Invoke();
    }

    private void MatchmakingFailure(MatchmakingError error, string reason)
    {
        EndSearch();
        ImmediateMatchmakingFailure(FailureCallback, error, reason);
    }

    /// <summary>Fails a search that may have a join under way.</summary>
    private void AbandonSearch(MatchmakingError error, string reason)
    {
        // The callback comes last, because it may start the next search.
        EndSearch();
        StopCleaningLingeringRooms();
        cleanupCoro = StartRoutine(CleanupAnyLingeringRoomJoins());
        ImmediateMatchmakingFailure(FailureCallback, error, reason);
    }

    private void EndSearch()
    {
        connectCoro?.Stop();
        seatingCoro?.Stop();
        (IsWorking, joining) = (false, null);
    }

    private void ImmediateMatchmakingFailure(MatchmakingFailed? callback, MatchmakingError error, string reason)
    {
        AddHistory($"Failure[{error}]: {reason}");
        callback?.Invoke(error, reason);
    }
}
