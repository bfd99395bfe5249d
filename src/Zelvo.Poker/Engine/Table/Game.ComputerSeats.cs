using System.Globalization;
using Zelvo.Poker.AI;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;

namespace Zelvo.Poker.Engine;

// Computer opponents. The master seats, refills and removes them through the room; every client plays their moves itself.
public sealed partial class Game
{
    private const string RandomPersona = "r";
    private const int MaxIdentityDraws = 20;

    /// <summary>In order of creation.</summary>
    public readonly List<AIPlayer> aiPlayers = [];

    public static float RoundSpawnTime(float min, float max) => UnseededRandom.Range(min, max);

    public static int RollHowMuchAutoBuyIns()
    {
        if (UnseededRandom.Range(0, 2) == 0)
        {
            Log.Info($"{Tag}Auto Rebuy: false");
            return 0;
        }

        var roll = UnseededRandom.Range(0, 101);
        if (GameData.Instance.aiBuyIn.Find(row => row.minRoll <= roll && roll <= row.maxRoll) is not { } rebuys)
        {
            return 0;
        }

        Log.Info($"{Tag}Auto Rebuy: True {rebuys.aiRebuyAmount}");
        return rebuys.aiRebuyAmount;
    }

    /// <summary>The lowest seats go first.</summary>
    /// <param name="isSpared">Keeps a computer player in his seat.</param>
    public static void RemoveRoomAIPlayers(MultiplayerPokerRoom room, int count, Func<string, bool>? isSpared = null)
    {
        var seats = Enumerable.Range(0, SeatCount).Where(seat =>
            room.GetPlayerIdForSeat(seat) is { } id && room.IsPlayerAi(id) && isSpared?.Invoke(id) != true);
        foreach (var seat in seats.Take(count))
        {
            room.RemoveAI(seat);
        }

        room.ApplyChanges();
    }

    public bool IsAiWrangler() => IsMaster;

    public bool ShouldAIChange() => !tournamentStarted && GetCurrentAISpawnCase() is not null;

    public AISpawnTable.Case? GetCurrentAISpawnCase()
    {
        var all = gameRoom.GetPlayerCount();
        var mode = IsTournament ? Table.Mode.Tournament : Table.Mode.Holdem;
        return GameData.Instance.aiSpawnTable.FindCase(all - gameRoom.GetAICount(), all, mode);
    }

    public void ScheduleAIChanges()
    {
        if (IsAiWrangler() && !tournamentStarted && GetCurrentAISpawnCase() is { } spawnCase)
        {
            var seconds = RoundSpawnTime(spawnCase.minTimeUntilResolution, spawnCase.maxTimeUntilResolution);
            Log.Info($"{Tag}Next AI spawn time = {seconds}");
            AiSpawnTimer.StartTimer(seconds, spawnCase);
        }
        else
        {
            AiSpawnTimer.Stop();
        }
    }

    public void FillRoomWithAIPlayers(MultiplayerPokerRoom room) => FillRoomWithAIPlayers(room, room.MaxPlayers, RandomPersona);

    /// <summary>
    /// The service confirms a claim only later, so online all attempts of one call aim at the same seat and one gets it.
    /// A human who is in the room is about to sit down, so his place is not for a computer player, and nor is the seat of one
    /// who has left a hand that he is still in (<see cref="IsKeptForHand"/>).
    /// </summary>
    public void FillRoomWithAIPlayers(MultiplayerPokerRoom room, int count, string personaId)
    {
        var number = room.SpawnedAICount;
        var attempts = Math.Min(room.MaxPlayers - room.GetTakenPlaceCount(), count);
        var freeSeats = Enumerable.Range(0, SeatCount)
            .Where(seat => string.IsNullOrEmpty(room.GetPlayerIdForSeat(seat)) && !IsKeptForHand(room, seat));
        foreach (var _ in freeSeats.Take(attempts))
        {
            // The count goes out first, so that a new master can't use an id again.
            room.SpawnedAICount = ++number;
            room.ApplyChanges();
            SeatComputerPlayer(
                room, MultiplayerPropertyKeys.AiPlayerPrefix + number.ToString(CultureInfo.InvariantCulture), personaId);
        }
    }

    public AIPlayer? AddAI(string playerId)
    {
        if (GetPlayer(playerId) is not { } player)
        {
            Log.Error($"{Tag} Cant add AI: No player {playerId} to add AI");
            return null;
        }

        if (GetAI(playerId) is { } existing)
        {
            Log.Warning($"{Tag} Cant add AI: Player {playerId} is already an AI");
            return existing;
        }

        player.isAi = true;
        player.howMuchAICanRebuy = RollHowMuchAutoBuyIns();
        var holder = new GameObject(typeof(AIPlayer).FullName);
        holder.SetParent(GameObject);
        var ai = holder.AddComponent(new AIPlayer { id = playerId, game = this });
        ai.SetPersona(GameData.DefaultPersonaId);
        aiPlayers.Add(ai);
        return ai;
    }

    public void RemoveAI(string playerId)
    {
        if (GetAI(playerId) is not { } ai)
        {
            Log.Warning($"{Tag} Cant remove AI: Player {playerId} is not an AI");
            return;
        }

        ai.Delete();
        aiPlayers.Remove(ai);
        GetPlayer(playerId)?.isAi = false;
    }

    public void SetPlayerAI(string id, bool ai)
    {
        if (ai)
        {
            AddAI(id);
        }
        else
        {
            RemoveAI(id);
        }
    }

    /// <summary>
    /// Counts down each persona's hands. The records go out at once, ahead of the announcement of the hand that uses them.
    /// </summary>
    public void HandleAIPersonaRefreshing()
    {
        foreach (var ai in aiPlayers)
        {
            if (gameRoom.GetExtraInfo(ai.id) is not { } info)
            {
                continue;
            }

            if (info.roundsUntilRefresh-- <= 0)
            {
                var personaId = AIRandomer.GetPersonaId();
                Log.Info($"{Tag}Replacing persona for player: {ai.id} from {info.personaId} to {personaId}");
                (info.personaId, info.roundsUntilRefresh) = (personaId, AIRandomer.GetRoundsUntilRefresh());
            }

            gameRoom.SetExtraInfo(ai.id, info);
        }

        gameRoom.ApplyChanges();
    }

    private AIPlayer? GetAI(string id) => aiPlayers.Find(ai => ai.id == id);

    private void SetPersona(string playerId, string? personaId)
    {
        if (personaId is not null && GetAI(playerId) is { } ai && ai.persona?.id != personaId)
        {
            ai.SetPersona(personaId);
        }
    }

    private void AiSpawnTimerElapsed()
    {
        if (tournamentStarted || PutOffSeatChange() || GetCurrentAISpawnCase() is not { aiCountDelta: var delta } spawnCase)
        {
            return;
        }

        if (delta > 0)
        {
            // The cap only gates the step: a fill may pass it. A table that the case doesn't list has no cap.
            var computers = gameRoom.GetAICount();
            var index = int.TryParse(gameRoom.TableId, CultureInfo.InvariantCulture, out var number) ? number - 1 : -1;
            var cap = index >= 0 && index < spawnCase.maxAiTable.Count ? spawnCase.maxAiTable[index] : SeatCount;
            if (AIGlobalState.AIEnabled && computers < cap)
            {
                FillRoomWithAIPlayers(gameRoom, delta, RandomPersona);
            }
            else if (computers > cap)
            {
                RemoveRoomAIPlayers(gameRoom, delta, IsAnnounced);
            }
        }
        else if (delta < 0)
        {
            // Clients that have dealt the announced hand keep its players; without one, the master would deal another.
            Log.Info($"{Tag}Removing AI players: {-delta}");
            RemoveRoomAIPlayers(gameRoom, -delta, IsAnnounced);
        }
    }

    private void SeatComputerPlayer(MultiplayerPokerRoom room, string id, string personaId)
    {
        var seat = room.GetAvailableSeatIndexForPlayer(id, isKept: free => IsKeptForHand(room, free));
        if (seat < 0)
        {
            Log.Warning($"{Tag}Cant add AI, no free seats");
            return;
        }

        var pack = DrawIdentity(personaId);
        var rounds = AIRandomer.GetRoundsUntilRefresh();
        var clockSeed = (float)NetworkTime * 1000 * 0.5f;
        var seed = clockSeed < int.MaxValue ? (int)clockSeed : MultiplayerPokerRoom.GetTimeSeed();
        room.AddAI(seat, id, pack.personaId, seed, pack.name, pack.avatarId, pack.gemIndex, pack.level, rounds);
    }

    /// <summary>
    /// A player who has left a hand that he is still dealt in keeps his seat until that hand is over. The room's count of it goes
    /// on as his stack in the hand, which is all that a late joiner learns of it, and he can come back to no other seat.
    /// </summary>
    private bool IsKeptForHand(MultiplayerPokerRoom room, int seat) =>
        room.GetPreviousIdForSeat(seat) is { Length: > 0 } id && IsDealtIn(id);

    /// <summary>Players are told apart by name and face. The draws are limited, since either may run out.</summary>
    private AIRandomer.AIPack DrawIdentity(string personaId)
    {
        for (var draws = 1; ; draws++)
        {
            var levels = table.aiLevelRange;
            var pack = personaId == RandomPersona ? AIRandomer.GetNext(levels) : AIRandomer.GetNext(personaId, levels);
            if (draws == MaxIdentityDraws || !players.Exists(player => player.nickName == pack.name || player.avatarId == pack.avatarId))
            {
                return pack;
            }
        }
    }

    /// <summary>
    /// A human who comes back to his seat may find that a computer player has taken his place meanwhile. Until a tournament
    /// starts, the computer player gives way: the first hand is the only one in which a tournament's players are chosen.
    /// </summary>
    private bool IsOverfull() =>
        !tournamentStarted && gameRoom.GetPlayerCount() > gameRoom.MaxPlayers && gameRoom.GetAICount() > 0;

    private void MakeWayForHumans()
    {
        if (IsAiWrangler() && IsOverfull())
        {
            var excess = gameRoom.GetPlayerCount() - gameRoom.MaxPlayers;
            Log.Info($"{Tag}Removing AI players over the table's limit: {excess}");
            RemoveRoomAIPlayers(gameRoom, excess);
        }
    }

    private void TopOffComputerPlayers()
    {
        if (!allowBuyIns || !IsAiWrangler())
        {
            return;
        }

        var broke = players.FindAll(player => player is { isAi: true, isMissing: false, cash: 0 } && !IsDealtIn(player.id));
        foreach (var player in broke)
        {
            Log.Info($"{Tag}Player AI with id: {player.id} have: {player.howMuchAICanRebuy} buy ins");
            if (player.howMuchAICanRebuy > 0)
            {
                player.howMuchAICanRebuy--;
                TopOffPlayer(player);
            }
            else
            {
                gameRoom.RemoveAI(player.id);
                gameRoom.ApplyChanges();
            }
        }
    }
}
