/*
 * Turns a request for a cash, daily, sit-and-go or private table into a RoomSearch and starts its
 * routine. Each entry first claims the matchmaker through TryBegin, then looks up its definitions,
 * and ends in either Start or Reject. One of the two must follow a successful TryBegin, because
 * IsWorking stays set until the search ends and later callers are told that the matchmaker is
 * busy. A known room name makes the search try that room alone, and without one it looks for a
 * matching room or creates it.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Multiplayer;

// One entry for each kind of table. Each looks its definitions up and describes the search.
public sealed partial class Matchmaker
{
    private bool playerEnteredTournamentWithHard;

    /// <summary>Play now: the table that suits the player's chips, with its least buy-in.</summary>
    public void FindNormalGame(Action? onSuccess, MatchmakingFailed? onFailure) =>
        FindNormalGame(onSuccess, onFailure, tableId: "", buyIn: -1, knownRoomName: "", isReconnecting: false);

    public void FindNormalGame(Action? onSuccess, MatchmakingFailed? onFailure, TableStats tableStats, RoomStats? roomStats)
    {
        // With a table, the overload below does its own TryBegin. Calling it here first would make
        // that one fail as busy.
        if (tableStats.table is { } table)
        {
            FindNormalGame(onSuccess, onFailure, table.name, tableStats.buyIn, roomStats?.roomId, roomStats?.isReconnection == true);
        }
        else if (TryBegin(MatchmakingTarget.NormalGame, onSuccess, onFailure))
        {
            Reject("No table found");
        }
    }

    /// <summary>An empty table id asks for the play-now table, and a negative buy-in for the table's least.</summary>
    public void FindNormalGame(
        Action? onSuccess, MatchmakingFailed? onFailure, string tableId, long buyIn, string? knownRoomName, bool isReconnecting)
    {
        // On false the caller has already been told that the matchmaker is busy, and the running
        // search keeps its own callbacks.
        if (!TryBegin(MatchmakingTarget.NormalGame, onSuccess, onFailure))
        {
            return;
        }

        var playNow = tableId.Length == 0;
        AddHistory(playNow ? $"Finding table with buy in: {PlayTableController.RecommendedBuyIn}" : $"Finding table: {tableId}");
        if ((playNow ? PlayTableController.RecommendedTable() : GameData.Instance.FindTable(tableId)) is { } table)
        {
            // The buy-in goes on as given, so a negative one is still unresolved here.
            Start(RoomSearch.Cash(table, buyIn), knownRoomName, isReconnecting);
        }
        else
        {
            Reject("No table found");
        }
    }

    /// <summary>
    /// Without room stats the name is null and the reconnection flag false, since null == true is
    /// false. The search then goes by its filter.
    /// </summary>
    public void FindTournamentDailyGame(
        Action? onSuccess, MatchmakingFailed? onFailure, TournamentDailyStats tournamentInfo, RoomStats? roomStats = null) =>
        FindTournamentDailyGame(onSuccess, onFailure, tournamentInfo, roomStats?.roomId, roomStats?.isReconnection == true);

    public void FindTournamentDailyGame(
        Action? onSuccess, MatchmakingFailed? onFailure, TournamentDailyStats tournamentInfo,
        string? knownRoomName, bool isReconnecting)
    {
        if (!TryBegin(MatchmakingTarget.TournamentDaily, onSuccess, onFailure))
        {
            return;
        }

        var id = tournamentInfo.tournamentId;
        // The checks run from the tournament to its table, so the reason names the first link that
        // is missing.
        if (TournamentDailyController.FindTournament(id) is not { } tournament)
        {
            Reject($"No tournament: {id}");
        }
        else if (tournament.Table is not { } table)
        {
            Reject($"No table: {tournament.tableId}");
        }
        else
        {
            Start(RoomSearch.Daily(id, table, tournament.time, tournamentInfo.dateTime), knownRoomName, isReconnecting);
        }
    }

    public void FindTournamentNormalGame(
        Action? onSuccess, MatchmakingFailed? onFailure, TournamentNormalStats tournamentInfo, RoomStats? roomStats = null) =>
        FindTournamentNormalGame(onSuccess, onFailure, tournamentInfo, roomStats?.roomId, roomStats?.isReconnection == true);

    public void FindTournamentNormalGame(
        Action? onSuccess, MatchmakingFailed? onFailure, TournamentNormalStats tournamentInfo,
        string? knownRoomName, bool isReconnecting)
    {
        if (!TryBegin(MatchmakingTarget.TournamentSitNGo, onSuccess, onFailure))
        {
            return;
        }

        // The index needs no range check of its own: ElementAtOrDefault gives null for a negative
        // or too large one. With three rounds, index 3 is rejected as "No round: 3".
        var (id, index) = (tournamentInfo.tournamentId, tournamentInfo.roundIndex);
        if (TournamentNormalController.FindTournament(id) is not { } tournament)
        {
            Reject($"No tournament by id: {id}");
        }
        else if (tournament.tournamentNormalRounds.ElementAtOrDefault(index) is not { } round)
        {
            Reject($"No round: {index} for tournament: {id}");
        }
        else if (round.table is not { } table)
        {
            Reject($"No table: {round.tableName} for round: {index} for tournament: {id}");
        }
        else
        {
            // Set before the search starts, because InitLocalPlayerProps publishes it to the room
            // once one is joined.
            playerEnteredTournamentWithHard = tournamentInfo.hard;
            Start(RoomSearch.SitNGo(id, table, round.time, index), knownRoomName, isReconnecting);
        }
    }

    /// <summary>Joins the named room, and creates it if it doesn't exist.</summary>
    public void FindPrivateGame(Action? onSuccess, MatchmakingFailed? onFailure, TableStats tableStats, RoomStats roomStats)
    {
        if (!TryBegin(MatchmakingTarget.PrivateRoom, onSuccess, onFailure))
        {
            return;
        }

        if (tableStats.table is { } table)
        {
            // The target set by TryBegin matters here: for PrivateRoom, JoinKnownRoom asks to join
            // or create, where other targets only join. That path needs a room id that isn't
            // empty.
            Start(RoomSearch.Private(table), roomStats.roomId, roomStats.isReconnection);
        }
        else
        {
            Reject("Invalid table");
        }
    }

    /// <summary>
    /// The cleanup left by an abandoned search would leave whatever room the client is in once its
    /// join settles, and that could be this search's room. LeaveOldRoom takes over its work.
    /// </summary>
    private void Start(RoomSearch search, string? knownRoomName, bool isReconnecting)
    {
        // The search leaves any old room itself.
        StopCleaningLingeringRooms();
        // A null name becomes empty because ConnectWithParams chooses its path by the name's
        // length.
        connectCoro =
            StartRoutine(ConnectWithParams(search with { knownRoomName = knownRoomName ?? "", isReconnecting = isReconnecting }));
    }

    /// <summary>
    /// Defers the failure, so the callback doesn't run inside the caller's own call. Keeping the
    /// routine in connectCoro lets EndSearch cancel it: if StopFinding comes first, the caller
    /// hears only that the search was stopped.
    /// </summary>
    private void Reject(string reason) =>
        connectCoro = CallAfter(0, () => MatchmakingFailure(MatchmakingError.InvalidParams, reason));
}
