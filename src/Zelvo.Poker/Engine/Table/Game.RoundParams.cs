using Extensions.Printables;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Engine;

// How the clients agree on the next hand: who is ready, what the master announces, and the wait for that.
public sealed partial class Game
{
    private const float WaitingPopupDelay = 1.5f;
    private const float PauseAfterKicks = 0.1f;
    private const float PauseAfterSending = 0.5f;
    private const int SeedSpread = 1000;

    private AnnouncedHand? nextHand;

    // From the master's announcement until it comes back to him, the seats it names stay as they are.
    private bool isAwaitingAnnouncement;
    private bool hasPutOffSeatChange;

    /// <summary>What this client last announced as the master. Some clients may deal it before this one hears it back.</summary>
    private RoundCreationParams? sentParams;
    private int allowedHeartbeatTimeouts = GameRules.acceptableHeartbeatTimeoutLimit;

    public bool HasNextRoundParams => nextHand is not null;

    public void ClearNextRoundParams() => nextHand = null;

    public bool IsPlayerLoaded(MultiplayerPokerActor? actor) => actor is not null && actor.CurrentScene == currentSceneName;

    public PlayerReadyResult GetPlayerOnSeatReadyStatus(int seat)
    {
        if (gameRoom.GetPlayerIdForSeat(seat) is not { Length: > 0 } id)
        {
            return PlayerReadyResult.PlayerNotInRoom;
        }

        var actor = gameRoom.GetPlayer(id);
        var mustBePresent = !gameRoom.IsPlayerAi(id) && !tournamentStarted;

        // The room's count lags behind the table's when the seat's holder has lost his link.
        var cash = GetPlayer(id)?.cash ?? gameRoom.GetPlayerCashForSeat(seat);
        return mustBePresent && !IsPlayerLoaded(actor) ? PlayerReadyResult.PlayerNotLoaded
            : mustBePresent && !actor!.HasSeed ? PlayerReadyResult.PlayerNoSeed
            : cash <= 0 ? PlayerReadyResult.PlayerNoCash
            : PlayerReadyResult.Ready;
    }

    public bool IsPlayerOnSeatReady(int seat) => GetPlayerOnSeatReadyStatus(seat) == PlayerReadyResult.Ready;

    public int GetReadyPlayerCount() => Enumerable.Range(0, SeatCount).Count(IsPlayerOnSeatReady);

    public List<GamePlayer> GetReadyPlayers()
    {
        var seats = Enumerable.Range(0, SeatCount);
        Log.Info($"{Tag}Ready players:\n{seats.ToPrintableString(DescribeReadiness, PrintDir.Vertical)}");
        return [.. seats.Where(IsPlayerOnSeatReady).Select(gameRoom.GetPlayerIdForSeat).Select(GetPlayer).OfType<GamePlayer>()];
    }

    /// <summary>The average of the seeds that the ready humans have published.</summary>
    public long GetNewRoundSeed(IEnumerable<GamePlayer> readyPlayers)
    {
        var seeds = readyPlayers.Select(player => (long)(gameRoom.GetPlayer(player.id)?.Seed ?? 0))
            .Where(seed => seed > 0).ToList();
        if (seeds.Count > 0)
        {
            return seeds.Sum() / seeds.Count;
        }

        if (debugSeed > 0)
        {
            return debugSeed;
        }

        Log.Info($"{Tag}No seeds received, creating a new one");
        var timeSeed = Math.Clamp(MultiplayerPokerRoom.GetTimeSeed(), SeedSpread + 1, int.MaxValue - SeedSpread);
        return UnseededRandom.Range(timeSeed - SeedSpread, timeSeed + SeedSpread);
    }

    public RoundCreationParams CreateNextRoundParams(long seed, int dealerSeat, string[] ids, string[] lastRoundIds) => new()
    {
        index = gameRoom.NextRoundIndex,
        seed = (int)seed,
        dealerSeatIndex = dealerSeat,
        players = ids,
        lastRoundPlayers = lastRoundIds,
    };

    public void SendNextRoundParams()
    {
        var hasMissedDeal = currentRound.roundIndex == 0 && gameRoom.ActiveRoundPhase is RoundPhase.Start or RoundPhase.Deal;
        if (gameRoom.ExpectedBetIndex > NoTurn || hasMissedDeal)
        {
            // Everybody who knew the room's hand has left in the middle of it. It is void, and its number is used up.
            ScheduleRound(delay: 0);
        }

        var ready = GetReadyPlayers();
        var parameters = CreateNextRoundParams(
            GetNewRoundSeed(ready),
            currentRound.DealerSeatIndex + 1,
            [.. ready.Select(player => player.id)],
            [.. currentRound.participatingPlayers.Select(player => player.id)]);
        var text = parameters.SerializeToJson();
        Log.Info($"{Tag}Trying to set next round params: {text}");
        sentParams = parameters;
        client.Call(TableCalls.SetNextRoundParams, CallTarget.All, text);
    }

    /// <summary>Receives the master's announcement.</summary>
    public void SetNextRoundParams(string text)
    {
        Log.Info($"{Tag}Setting next round params: {text}");
        if (!Initialized)
        {
            Log.Warning($"{Tag}... but game is not initialized, ignoring");
        }
        else if (RoundCreationParams.DeserializeFromJson(text) is not { } parameters)
        {
            Log.Error($"{Tag}Fatal error, invalid round params, terminating game");
            LeaveGame();
        }

        // A master that resynchronises may announce a hand twice. Some clients will have dealt it by then, so the first counts.
        else if (parameters.seed > 0 && parameters.index != (nextHand?.Parameters.index ?? currentRound.roundIndex))
        {
            localRoomPlayer.DebugDeckSeed = parameters.seed;
            localRoomPlayer.ApplyChanges();
            Announce(parameters);
        }
    }

    private void Announce(RoundCreationParams parameters)
    {
        RefreshPlayers(removeMissingParticipants: true);
        var entrants = parameters.players.Distinct()
            .Select(id => GetPlayer(id) ?? departedPlayers.GetValueOrDefault(id))
            .OfType<GamePlayer>()
            .ToList();
        if (entrants.Count != parameters.players.Length || entrants.Count is < 2 or > SeatCount)
        {
            // Dealing without one of them would deal another hand. The others' snapshots will tell this one.
            Log.Error($"{Tag}Participant and eligible player counts dont match");
            return;
        }

        players.AddRange(entrants.Except(players).ToList());
        nextHand = new AnnouncedHand(parameters, RoomBlind, published.Master, entrants.ConvertAll(player =>
            new AnnouncedHand.Entrant(player, RecallStackAtDeal(player, parameters) ?? ReadSettledCash(player),
                gameRoom.GetExtraInfo(player.id)?.personaId)));
        allowedHeartbeatTimeouts = GameRules.acceptableHeartbeatTimeoutLimit;
        RefreshTournamentStatus();
    }

    /// <summary>
    /// A master may announce a hand twice, and a client whose table stood up between the two hears only the second. Others may
    /// have dealt the first by then, and the seat's keeper has written his seat from inside the hand, with its blinds and bets
    /// gone: the room's count is no longer the stack that he was dealt. The state that he published with that count tells it.
    /// </summary>
    private long? RecallStackAtDeal(GamePlayer player, RoundCreationParams parameters)
    {
        var state = player.isLocalPlayer || !IsSeatStillHis(player) ? null
            : KeepsOwnSeat(player) ? published.Of(player.id)
            : published.Master;
        return state?.Snapshot?.roundSnapshot is { IsOver: false } round
            && round.roundIndex == parameters.index && round.deckSeed == parameters.seed
            && round.participatingPlayerIds.Contains(player.id)
                ? state.GetCashForSeat(player.RoomSeat) + round.GetBetValue(player.id)
                : null;
    }

    /// <summary>Named in the next hand's announcement, which some clients may have dealt already.</summary>
    private bool IsAnnounced(string id) => nextHand?.Parameters.players.Contains(id) == true
        || (sentParams is { } sent && sent.index == gameRoom.NextRoundIndex && sent.index > currentRound.roundIndex
            && sent.players.Contains(id));

    /// <summary>Ends without parameters only when a tournament has no two players left.</summary>
    private IEnumerator ObtainNextRoundParams()
    {
        while (!HasNextRoundParams && !IsTournamentDecided())
        {
            yield return IsMaster ? MasterWaitForPlayers() : PeerWaitForPlayers();
            RefreshPlayers(removeMissingParticipants: true);
            var isSender = IsMaster;
            if (isSender && !HasNextRoundParams)
            {
                HandleAIPersonaRefreshing();
                SendNextRoundParams();
                isAwaitingAnnouncement = true;
            }

            yield return Wait.RealSeconds(PauseAfterSending);
            yield return WaitForNextRoundParams(isSender);
            EndAwaitingAnnouncement();
            if (!HasNextRoundParams && !IsTournamentDecided())
            {
                Log.Error($"{Tag}There's no next round params for round: {gameRoom.NextRoundIndex} "
                    + $"after waiting for them, going through wait-send again");
            }
        }
    }

    /// <summary>
    /// The peers deal the announced hand with the players it names. Were the master to unseat one of them before his own
    /// announcement reaches him, he could not deal that hand and would announce another under the same number.
    /// </summary>
    private bool PutOffSeatChange()
    {
        hasPutOffSeatChange |= isAwaitingAnnouncement;
        return isAwaitingAnnouncement;
    }

    private void EndAwaitingAnnouncement()
    {
        var isDue = hasPutOffSeatChange && IsAiWrangler();
        (isAwaitingAnnouncement, hasPutOffSeatChange) = (false, false);
        if (isDue)
        {
            AiSpawnTimerElapsed();
        }
    }

    private IEnumerator MasterWaitForPlayers() => WaitForPlayers(meanwhile: TendSeats);

    private IEnumerator PeerWaitForPlayers() => WaitForPlayers(meanwhile: () =>
    {
        // The master can leave during the wait.
        if (IsMaster)
        {
            TendSeats();
        }
    });

    private void TendSeats()
    {
        KickNotLoadedPlayers();
        MakeWayForHumans();

        // The previous master may have left before doing so.
        TopOffComputerPlayers();
    }

    private IEnumerator WaitForPlayers(Action meanwhile)
    {
        waitingForPlayersPopupTimer.StartTimer(WaitingPopupDelay);
        while (!HasNextRoundParams && !tournamentStarted && (GetReadyPlayerCount() < minPlayerCount || IsOverfull()))
        {
            yield return new WaitUntil(GameRules.heartbeatIntervalTime, () => HasNextRoundParams);
            meanwhile();
            yield return Wait.RealSeconds(PauseAfterKicks);
        }

        waitingForPlayersPopupTimer.Stop();
        HideWaitingForPlayersPopup();
    }

    /// <summary>
    /// Each time-out takes its full length, so that together they outlast the service's patience with a silent master.
    /// </summary>
    private IEnumerator WaitForNextRoundParams(bool isSender)
    {
        var since = NetworkTime;
        while (!HasNextRoundParams && IsMaster == isSender && !IsTournamentDecided())
        {
            since = isSender ? since : Math.Max(since, gameRoom.MasterHeartbeat);
            if (NetworkTime - since >= GameRules.timeToWaitForMasterHeartbeat)
            {
                OnHeartbeatTimeout();
                yield break;
            }

            yield return null;
        }
    }

    private void OnHeartbeatTimeout()
    {
        Log.Error($"{Tag}Room error: Timed out while waiting for heartbeat, allowed timeouts left: {allowedHeartbeatTimeouts}");
        if (allowedHeartbeatTimeouts-- > 0)
        {
            Log.Info($"{Tag}Attempting to recover from heartbeat failure");
        }
        else
        {
            Log.Error($"{Tag}Heartbeat failure over acceptable limit, leaving the game");
            LeaveGame();
        }
    }
}
