using Extensions.Printables;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Engine;

// What a tournament table does differently: locked seats, rising blinds, places and prizes.
public sealed partial class Game
{
    private bool tournamentStarted;
    private bool isTournamentStartReported;

    private bool IsDailyTournament => gameRoom.TournamentType == MultiplayerPropertyKeys.TournamentTypeDaily;

    public static MultiplayerPokerActor.ExtraInfo GetExtraInfoFromPlayer(GamePlayer player) => new()
    {
        name = player.nickName,
        avatarId = player.avatarId,
        gemIndex = player.gemIndex,
        level = player.level,
        facebookId = player.facebookId,
    };

    /// <summary>Also locks the seats once there is a hand, whichever master gets to it first.</summary>
    public void RefreshTournamentStatus()
    {
        if (IsTournament && IsMaster && !gameRoom.PlayersLocked && (HasNextRoundParams || currentRound.roundIndex > 0))
        {
            HandleTournamentFirstRound();
            HandleTournamentBlindIncreases();
        }

        tournamentStarted = gameRoom.IsInTournamentMode && gameRoom.PlayersLocked;
    }

    public void HandleTournamentFirstRound()
    {
        var ids = nextHand?.Parameters.players ?? currentRound.participatingPlayers.Select(player => player.id);
        gameRoom.TournamentPlayersString = string.Join(',', ids);
        gameRoom.PlayersLocked = tournamentStarted = true;
        gameRoom.IsVisible = false;
        foreach (var human in players.Where(player => !player.isAi))
        {
            gameRoom.SetExtraInfo(human.id, GetExtraInfoFromPlayer(human));
        }

        gameRoom.ApplyChanges();
        AiSpawnTimer.Stop();
    }

    /// <summary>On the master: raises the blind by one level when that is due, and schedules the next increase.</summary>
    public void HandleTournamentBlindIncreases()
    {
        var multipliers = GameRules.variableBlindsMultipliers;
        var (level, dueAt) = (gameRoom.TournamentBlindLevel, gameRoom.TournamentBlindIncreaseTime);
        if (!IsMaster || dueAt >= NetworkTime || level < 1 || level >= GameRules.variableBlindsMaxLevel)
        {
            return;
        }

        if (dueAt > 1)
        {
            gameRoom.TournamentBlind = gameRoom.TableBlind * multipliers[level];
            gameRoom.TournamentBlindLevel = ++level;
        }

        if (level < GameRules.variableBlindsMaxLevel)
        {
            // The levels' lengths are the steps between the multipliers, from the largest down.
            var (time, step) = (gameRoom.TournamentTime, multipliers[^level] - multipliers[^(level + 1)]);
            var minutes = (float)time / multipliers[^1] * step;
            Log.Info($"{Tag}Time: {time} div: {multipliers[^1]} multDelta: {step} "
                + $"{multipliers.ToPrintableString(PrintDir.Vertical)}");
            Log.Info($"{Tag}Setting next blind level ({level + 1}) in {minutes:F}m ({minutes * 60:F}s)");
            gameRoom.TournamentBlindIncreaseTime = NetworkTime + (minutes * 60);
        }

        gameRoom.ApplyChanges();
    }

    /// <summary>
    /// A master whose link has died plays on alone and folds, by his own clock, a player whose bet all the others have: a place
    /// that he took from that hand would be final and could be wrong. So whoever is to be placed waits until the room has what
    /// his client wrote. If that never comes, he takes the place that a living master gave him when he is back at the table.
    /// </summary>
    private IEnumerator SettleTournamentHand()
    {
        if (IsLocalPlayerToBePlaced() && gameRoom.HasUnconfirmedChanges)
        {
            Log.Info($"{Tag}Waiting for the room to have this client's writes before the place");
            yield return Wait.Until(() => IsLeaving || !IsLocalPlayerToBePlaced() || !gameRoom.HasUnconfirmedChanges);
            if (IsLeaving)
            {
                yield break;
            }
        }

        HandleTournamentRoundEnd();
    }

    private bool IsLocalPlayerToBePlaced() => PlayerData.RoomId == gameRoom.Name
        && players.Find(player => player.isLocalPlayer) is { } local
        && (local.cash <= 0 || players.Count(player => player.cash > 0) <= 1);

    /// <summary>Places those who are out of chips, and ends the table when at most one player is left.</summary>
    public void HandleTournamentRoundEnd()
    {
        var remaining = players.FindAll(player => player.cash > 0);
        Log.Info($"{Tag}Tournament round ended ---{DescribeStandings()}");
        var placed = remaining.Count <= 1 ? players : players.FindAll(player => player.cash <= 0);
        foreach (var player in placed.FindAll(player => IsMaster && gameRoom.GetTournamentPlaceForSeat(player.RoomSeat) == 0))
        {
            gameRoom.SetTournamentPlaceForSeat(player.RoomSeat, PlaceOf(player));
        }

        if (remaining is [{ isLocalPlayer: true }] && string.IsNullOrEmpty(gameRoom.TournamentWinner))
        {
            gameRoom.TournamentWinner = localPlayerId;
        }

        // A player whose link is dead can't write his stack, and nobody may be left to do so by the time he is missed.
        foreach (var player in players.Where(player => IsMaster && player.isAheadOfRoom && ReadSettledCash(player) is null))
        {
            gameRoom.SetPlayerCashForSeat(player.RoomSeat, player.cash);
        }

        // Before the report, which takes this client off the table.
        gameRoom.ApplyChanges();
        if (remaining.Count <= 1)
        {
            EndTournament(remaining.FirstOrDefault());
        }

        // The master's record of the place may have arrived already; it is the profile that knows whether it was reported.
        if (placed.Find(player => player.isLocalPlayer) is { } local && PlayerData.RoomId == gameRoom.Name)
        {
            ReportTournamentPlace(PlaceOf(local) - 1);
        }

        // One who went out before this hand was dealt was placed by a master that has gone since, or by nobody: he came after
        // all who were dealt in.
        int PlaceOf(GamePlayer player) => gameRoom.GetTournamentPlaceForSeat(player.RoomSeat) is > 0 and var recorded ? recorded
            : player.cash > 0 ? 1
            : currentRound.GetPlayer(player.id) is null ? currentRound.participatingPlayers.Count + 1
            : remaining.Count + 1;
    }

    public TournamentDailyStats CreateTournamentDailyStats() =>
        new() { tournamentId = gameRoom.TournamentId ?? "", dateTime = gameRoom.TournamentStartDate ?? "" };

    public TournamentNormalStats CreateTournamentNormalStats() => new()
    {
        tournamentId = gameRoom.TournamentId ?? "",
        roundIndex = gameRoom.TournamentRound,
        hard = localRoomPlayer.PaidHardForTournament,
    };

    /// <summary>Has the entry charged and the room recorded.</summary>
    public void ReportTournamentStart()
    {
        Log.Info($"{Tag}Reporting tournament start");
        var room = new RoomStats { roomId = gameRoom.Name };
        if (IsDailyTournament)
        {
            TournamentDailyController.StartRoomTournamentDaily(CreateTournamentDailyStats(), room);
        }
        else
        {
            TournamentNormalController.RoomStartedTournamentNormal(CreateTournamentNormalStats(), room);
        }
    }

    /// <param name="place">0 for the winner.</param>
    public void ReportTournamentPlace(int place)
    {
        Log.Info($"{Tag}Reporting tournament place: {place}");
        if (IsDailyTournament)
        {
            var stats = CreateTournamentDailyStats();
            stats.place = place;
            TournamentDailyController.TournamentDailyResult(stats);
        }
        else
        {
            var stats = CreateTournamentNormalStats();
            stats.place = place;
            TournamentNormalController.TournamentNormalResult(stats);
        }
    }

    /// <summary>
    /// The result clears the profile's record of the room, which must not read as an entry that is still to be paid.
    /// </summary>
    private void ReportTournamentStartOnce()
    {
        if (IsTournament && !isTournamentStartReported && currentRound.GetPlayer(localPlayerId) is not null)
        {
            isTournamentStartReported = true;
            if (PlayerData.RoomId != gameRoom.Name)
            {
                ReportTournamentStart();
            }
        }
    }

    private void EndTournament(GamePlayer? winner)
    {
        if (winner is null)
        {
            Log.Error($"{Tag}Tournament finished but there's no winner!");
        }
        else
        {
            Log.Info($"{Tag}Tournament winner: {winner.id}");
        }

        SetGamePhase(GamePhase.EndGame);
    }

    private bool IsTournamentDecided() => tournamentStarted && players.Count(static player => player.cash > 0) <= 1;
}
