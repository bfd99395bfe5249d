using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Services;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.Multiplayer;

/// <summary>
/// Looks, once for each start of the menu, for a table that the player never left. A recent one is offered for return;
/// any other, and one that he declines or can't get back into, is settled as abandoned.
/// </summary>
public sealed partial class ReconnectController : Component
{
    private const float ServerTimePatience = 2;

    public IReconnectMenu? menu;

    private bool checkedAlready;
    private bool isTournament;
    private int timesRetried;

    private static GlobalVars Limits => GameData.Instance.globalVars;

    public static string GetTag() => "[ReconnectController] ";

    public void CheckForOngoingMatches()
    {
        if (checkedAlready)
        {
            return;
        }

        checkedAlready = true;
        if (PlayerData.RoomId.Length == 0)
        {
            Log.Info($"{GetTag()}No ongoing games");
            return;
        }

        Log.Info($"{GetTag()}Detected ongoing game: {PlayerData.RoomId} | {PlayerData.RoomType} | {PlayerData.GameSavedTime}");
        isTournament = RoomTypes.IsTournament(PlayerData.RoomType);
        if (IsRecordFresh() && ReadRecord() is not null)
        {
            CreateReconnectPopup();
        }
        else
        {
            AbandonGame();
        }
    }

    public void CreateReconnectPopup() => PopupContent.ReconnectingPopup(isTournament, AbandonGame, Reconnect);

    public void Reconnect()
    {
        Log.Info($"{GetTag()}Attempting to reconnect");
        if (ReadRecord() is not { } search)
        {
            AbandonGame();
            return;
        }

        ShowConnectingScreen();
        timesRetried++;
        search(new RoomStats { roomId = PlayerData.RoomId, isReconnection = true });
    }

    public void AbandonGame() => PlayerData.Atomically(() =>
    {
        Log.Info($"{GetTag()}Abandoning last game");
        if (PlayerData.RoomType == RoomTypes.Holdem && GameSettings.Current.HostsServices)
        {
            // The table ran on services that this game hosts, so it ended with the run that played it. Elsewhere it goes on.
            HandAccount.Current.CallOffEarlierRun(PlayerData.RoomId);
        }

        PlayerData.RoomId = "";
        if (PlayerData.RoomType == RoomTypes.Holdem)
        {
            PlayTableController.RoomResult();
        }
        else if (PlayerData.RoomType == RoomTypes.TournamentNormal && ReadNormalEntry() is { } entry)
        {
            TournamentNormalController.FindTournament(entry.tournamentId)?.Lose(entry.hard);
        }
    });

    protected override void OnStarted() => StartRoutine(CheckOnceOnline());

    protected override void OnDestroyed() => Connectivity.NoNetPopupHiddenEvent -= CheckForOngoingMatches;

    private static TournamentNormalStats? ReadNormalEntry() =>
        TournamentNormalStats.GetTournamentNormalStatsFromString(PlayerData.RoomData);

    private IEnumerator CheckOnceOnline()
    {
        if (!Connectivity.IsInternetConnected())
        {
            Log.Info($"{GetTag()}Started, waiting for connection");
            yield return Wait.Until(Connectivity.IsInternetConnected);
        }

        Log.Info($"{GetTag()}Internet is connected");
        var patienceEnds = Time.GameTime + ServerTimePatience;
        yield return Wait.Until(() => ServerTimeController.SessionIsVerified || Time.GameTime >= patienceEnds);

        // A returning connection asks for the check as well; the check itself makes sure that it runs only once.
        Connectivity.NoNetPopupHiddenEvent += CheckForOngoingMatches;
        CheckForOngoingMatches();
    }

    private bool IsRecordFresh()
    {
        var now = ServerTimeController.TimeOnServer;
        var minutes = (long)(now - PlayerData.GameSavedTime).TotalMinutes;
        var isFresh = minutes < (isTournament ? Limits.tournamentReconnectionTimeMax : Limits.normalReconnectionTimeMax);
        Log.Info($"{GetTag()}Last saved time: {PlayerData.GameSavedTime} vs {now} = {minutes}");
        Log.Info($"{GetTag()}{(isFresh ? "... and it's still fresh" : "... but it's timed out")}");
        return isFresh;
    }

    /// <summary>The search that leads back to the recorded room; none if the record is damaged or names something unknown.</summary>
    private Action<RoomStats>? ReadRecord()
    {
        var data = PlayerData.RoomData;
        switch (PlayerData.RoomType)
        {
            case RoomTypes.Holdem when TableStats.GetTableStatsFromString(data) is { table: not null } stats:
                return room => Matchmaker.Instance.FindNormalGame(OnMMSuccess, OnMMFailure, stats, room);
            case RoomTypes.TournamentDaily when TournamentDailyStats.GetTournamentDailyStatsFromString(data) is { } entry
                && TournamentDailyController.FindTournament(entry.tournamentId)?.Table is not null:
                return room => Matchmaker.Instance.FindTournamentDailyGame(OnMMSuccess, OnMMFailure, entry, room);
            case RoomTypes.TournamentNormal when ReadNormalEntry() is { } entry
                && TournamentNormalController.FindTournament(entry.tournamentId) is { } tournament
                && tournament.tournamentNormalRounds.ElementAtOrDefault(entry.roundIndex)?.table is not null:
                return room => Matchmaker.Instance.FindTournamentNormalGame(OnMMSuccess, OnMMFailure, entry, room);
            default:
                Log.Warning($"{GetTag()}Can't return to the recorded game: {PlayerData.RoomType} | {data}");
                return null;
        }
    }

    private void OnMMSuccess()
    {
        Log.Info($"{GetTag()}Reconnected successfully");
        LoadScene();
    }

    private void OnMMFailure(MatchmakingError error, string reason)
    {
        Log.Info($"{GetTag()}Couldnt reconnect: {error} => {reason}");
        HideConnectingScreen();
        if (!isTournament && Matchmaker.Instance.ShowsRoomGone(error))
        {
            // He wanted to play on, and the table or its server is gone: the pot has no winner, unless the others played the hand
            // to its end before they left. A table that he got into but not back onto his seat plays on, and whoever wins the
            // hand wins his bets.
            HandAccount.Current.CallOff(PlayerData.RoomId, Matchmaker.Instance.GoneRoom);
        }

        var mayRetry =
            isTournament && error != MatchmakingError.InvalidRoom && timesRetried < Limits.tournamentUnknownErrorReturnCountMax;
        if (!mayRetry)
        {
            AbandonGame();
        }

        switch (error)
        {
            case MatchmakingError.InvalidRoom:
                CreateInvalidTablePopup();
                break;
            case MatchmakingError.RoomFull when !isTournament:
                CreateFullTablePopup();
                break;
            default:
                CreateErrorPopup(error, mayRetry);
                break;
        }
    }

    private void ShowConnectingScreen() => menu?.ShowConnectingScreen();

    private void HideConnectingScreen() => menu?.HideConnectingScreen();

    private void LoadScene() => menu?.LoadTableScene();
}
