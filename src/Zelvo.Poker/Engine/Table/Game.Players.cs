using System.Globalization;
using System.Text;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;

namespace Zelvo.Poker.Engine;

// Keeping the table's players in line with the room's seats.
public sealed partial class Game
{
    private const int SeatCount = GameRules.maxTablePositions;
    private const string Nameless = "<Nameless>";

    /// <summary>In seat order.</summary>
    public readonly List<GamePlayer> players = [];

    public readonly GamePlayer?[] playersInSeats = new GamePlayer?[SeatCount];

    /// <summary>By the seat on the screen, where the local player has the first.</summary>
    public readonly GamePlayer?[] playersInUISeats = new GamePlayer?[SeatCount];

    /// <summary>Who left since the last deal. The master may have dealt one of them in before it heard of that.</summary>
    private readonly Dictionary<string, GamePlayer> departedPlayers = [];

    public GamePlayer? LocalPlayer => players.Find(static player => player.isLocalPlayer);

    /// <summary>
    /// None while he is in the hand from a seat that somebody else has taken since. His stack there is gone from the room, so
    /// he can only sit that hand out.
    /// </summary>
    private GamePlayer? SeatedLocalPlayer => LocalPlayer is { isMissing: false } player ? player : null;

    public GamePlayer? GetPlayer(string? id)
    {
        foreach (var player in players)
        {
            if (player.id == id)
            {
                return player;
            }
        }

        return null;
    }

    /// <summary>The room gives that seat to this player, or to nobody.</summary>
    public bool IsPlayerCurrent(int seat, string id) =>
        gameRoom.IsValid && (gameRoom.GetPlayerIdForSeat(seat) is not { Length: > 0 } holder || holder == id);

    /// <param name="removeMissingParticipants">Also drops those who have left but played in the last hand.</param>
    public void RefreshPlayers(bool removeMissingParticipants)
    {
        Log.Info($"{Tag}Refreshing players (purge: {removeMissingParticipants})");
        if (!gameRoom.IsValid)
        {
            Log.Error($"{Tag}Invalid photon room!");
            return;
        }

        published.NoteDepartures();
        PurgeSeats();
        var before = players.ToList();
        RemoveMissingPlayers(removeMissingParticipants && !IsHandOpen);
        for (var seat = 0; seat < SeatCount; seat++)
        {
            SeatHolderOf(seat);
        }

        players.ForEach(RefreshIdentity);
        RefreshAllSeats();
        RefreshTournamentStatus();
        WriteKeptSeats();
        OnPlayersCashChanged();
        Log.Info($"{Tag}Refresh players summary{DescribeChangesSince(before)}");
        ScheduleAIChanges();
        if (IsMaster)
        {
            gameRoom.IsVisible = gameRoom.GetPlayerCount() != gameRoom.MaxPlayers && !tournamentStarted;
        }

        PlayersRefreshedEvent?.Invoke();
    }

    public GamePlayer AddPlayer(string id, bool ai, long initialCash)
    {
        if (players.Count >= gameRoom.MaxPlayers)
        {
            Log.Warning($"{Tag}Adding player over limit: {id}");
        }

        var player = new GamePlayer { id = id, isLocalPlayer = id == localPlayerId };
        player.SetInitialCash(initialCash);
        players.Add(player);
        if (ai)
        {
            AddAI(id);
        }

        return player;
    }

    public void RefreshAllSeats()
    {
        RefreshSeats();
        RefreshUISeats();
    }

    public void RefreshSeats()
    {
        Array.Clear(playersInSeats);
        foreach (var player in players)
        {
            if (player.seatIndex < SeatCount)
            {
                playersInSeats[player.seatIndex] = player;
            }
            else
            {
                Log.Warning($"{Tag}Player {player.id} doesnt have a valid seat: {player.seatIndex}");
            }
        }
    }

    public void RefreshUISeats()
    {
        players.Sort(static (a, b) => a.seatIndex.CompareTo(b.seatIndex));
        if (LocalPlayer is null)
        {
            Log.Warning($"{Tag}No local player");
        }

        var offset = LocalPlayer?.RoomSeat ?? 0;
        Array.Clear(playersInUISeats);
        foreach (var player in players)
        {
            player.uiSeatIndex = Helper.ClampRepeat(player.RoomSeat - offset, 0, SeatCount - 1);
            playersInUISeats[player.uiSeatIndex] ??= player;
        }

        Log.Info($"{Tag}Refreshed UI seats with offset: {offset}"
            + $"{Lines(players, player => $"{player.id} => {player.seatIndex}/{player.uiSeatIndex}")}");
    }

    /// <summary>Removes those who hold a seat but don't arrive at the table. A running tournament keeps everybody.</summary>
    public void KickNotLoadedPlayers()
    {
        var report = new StringBuilder();
        foreach (var actor in gameRoom.players.Where(actor => !tournamentStarted && !IsPlayerLoaded(actor)))
        {
            var (joinedAt, elapsed) = (actor.RoomJoinTime, NetworkTime - actor.RoomJoinTime);
            report.Append(CultureInfo.InvariantCulture, $"Waiting for: {actor.ID} => {elapsed:F2}({joinedAt:F2})\n");
            if (joinedAt > 1 && elapsed >= GameRules.timeToLoadSceneBeforeKicking)
            {
                Log.Info($"{Tag}Kicking player {actor.ID} for not being ingame: {NetworkTime} - {joinedAt} = {elapsed}");
                client.Kick(actor.Player);
            }
        }

        if (report.Length > 0)
        {
            Log.Info($"{Tag}{report}");
        }
    }

    private void OnPlayersChanged()
    {
        if (!IsLeaving)
        {
            // The master's snapshot speaks for the seats that it keeps, and it may just have come to keep others.
            snapshotIsDirty |= IsMaster;
            RefreshPlayers(removeMissingParticipants: false);
        }
    }

    private void PurgeSeats()
    {
        MultiplayerRoomMonitor.suppressPropsChangedEvent = true;
        gameRoom.RefreshPlayers();
        gameRoom.ApplyChanges();
        MultiplayerRoomMonitor.suppressPropsChangedEvent = false;

        // A slow client's purge of this player's last stay can arrive after he has come back.
        var ownSeat = gameRoom.GetPreviousSeatIndexForPlayer(localPlayerId);
        if (ownSeat != gameRoom.GetPlayerSeat(localPlayerId))
        {
            account.NoteTakeOver();
            gameRoom.ClaimSeat(ownSeat, localPlayerId);
        }
        else if (ownSeat == MultiplayerPokerRoom.NoSeat && MaySitDownAnew())
        {
            // Somebody else has taken it since. The master keeps his place at the table, and the first hand waits for it to
            // be filled, so he sits down on a free seat as a newcomer would.
            var seat = gameRoom.GetAvailableSeatIndexForPlayer(localPlayerId);
            gameRoom.SetPlayerCashForSeat(seat, localRoomPlayer.BuyIn);
            gameRoom.ClaimSeat(seat, localPlayerId);
        }
    }

    private bool MaySitDownAnew() =>
        IsTournament && !gameRoom.PlayersLocked && gameRoom.GetPlayerCount() < gameRoom.MaxPlayers;

    private void RemoveMissingPlayers(bool includingParticipants)
    {
        foreach (var player in players.ToList())
        {
            var holdsSeat = HolderOf(player.RoomSeat) == player.id;
            player.isMissing = !holdsSeat || !(player.isAi || gameRoom.GetPlayer(player.id) is not null);
            var isStillShown = !includingParticipants && currentRound.GetPlayer(player.id) is not null;
            if (!holdsSeat && !isStillShown && !IsDealtIn(player.id))
            {
                RemovePlayer(player);
            }
        }
    }

    private void RemovePlayer(GamePlayer player)
    {
        if (player.isAi)
        {
            RemoveAI(player.id);
        }
        else
        {
            departedPlayers[player.id] = player;
        }

        players.Remove(player);
    }

    /// <summary>A human who has left holds no seat, even while its purge is under way, except in a running tournament.</summary>
    private string? HolderOf(int seat) => gameRoom.GetPlayerIdForSeat(seat) switch
    {
        null or "" => gameRoom.GetPreviousSeatIndexForPlayer(localPlayerId) == seat ? localPlayerId : null,
        var id => gameRoom.IsPlayerAi(id) || gameRoom.PlayersLocked || gameRoom.GetPlayer(id) is not null ? id : null,
    };

    private void SeatHolderOf(int seat)
    {
        if (HolderOf(seat) is not { } id)
        {
            return;
        }

        var player = GetPlayer(id) ?? TakeBack(id, seat) ?? AddSeatHolder(id, seat);
        if (player.RoomSeat == seat)
        {
            var isStillTaken = players.Exists(other => other != player && other.seatIndex == seat);
            player.seatIndex = isStillTaken ? seat + SeatCount : seat;
        }
    }

    /// <summary>A player who is back before his last pay-out has reached the room keeps the table's count of his stack.</summary>
    private GamePlayer? TakeBack(string id, int seat)
    {
        if (!departedPlayers.Remove(id, out var player) || !player.isAheadOfRoom || player.RoomSeat != seat)
        {
            return null;
        }

        player.isMissing = gameRoom.GetPlayer(id) is null;
        players.Add(player);
        return player;
    }

    private GamePlayer AddSeatHolder(string id, int seat)
    {
        var actor = gameRoom.GetPlayer(id);
        var player = AddPlayer(id, gameRoom.IsPlayerAi(id), actor?.BuyIn ?? gameRoom.TableBuyin);
        player.seatIndex = seat;
        player.isMissing = !player.isAi && actor is null;
        player.SetCash(gameRoom.GetPlayerCashForSeat(seat), CashSource.RoomSync);
        if (GetAI(id) is { } ai && gameRoom.GetExtraInfo(id) is { } info)
        {
            ai.SetRNGData(info.seed);
        }

        return player;
    }

    private void RefreshIdentity(GamePlayer player)
    {
        var actor = gameRoom.GetPlayer(player.id);
        player.isMaster = actor?.IsMaster == true;
        if (actor is not null)
        {
            (player.nickName, player.avatarId, player.facebookId) = (actor.Player.Name, actor.Avatar ?? "", actor.FacebookId ?? "");
            (player.gemIndex, player.level) = (actor.GemIndex, actor.Level);
        }
        else if (gameRoom.GetExtraInfo(player.id) is { } info)
        {
            // A computer player has no social account, whatever its record says.
            (player.nickName, player.avatarId, player.facebookId) =
                (info.name ?? Nameless, info.avatarId ?? "", player.isAi ? "" : info.facebookId ?? "");
            (player.gemIndex, player.level) = (info.gemIndex, info.level);
            if (!IsDealtIn(player.id))
            {
                SetPersona(player.id, info.personaId);
            }
        }
        else if (player.nickName.Length == 0)
        {
            player.nickName = Nameless;
            if (player.isAi)
            {
                Log.Warning($"{Tag}Invalid extra data for ai player: {player.id}");
            }
        }
    }

    /// <summary>The player is in the running hand or in the announced one.</summary>
    private bool IsDealtIn(string id) => (IsHandOpen && currentRound.GetPlayer(id) is not null) || IsAnnounced(id);
}
