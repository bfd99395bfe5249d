namespace Zelvo.Poker.Engine;

// The turns of a street: opening each in the room, waiting for its bet, and folding a player whose time is up.
public sealed partial class Game
{
    /// <summary>The seconds that a turn lasts longer for everybody but its player, in which his bet can travel.</summary>
    private const double betTimeSafetyOffset = 1;

    private const float SyncTimeout = 5;
    private const int autofoldsForKick = 3;

    /// <summary>The player whose turn it is, also while the room has yet to confirm that.</summary>
    public string? CurrentBettingPlayerId { get; private set; }

    /// <summary>The player whose bet this client is waiting for. A computer player moves when it finds its id here.</summary>
    public string? WaitingForBettingPlayerId { get; private set; }

    /// <summary>In seconds; negative once the room has moved on.</summary>
    public double RemainingBetTime { get; private set; }

    public int AutofoldsInRowCount { get; private set; }

    /// <summary>When this client found the turn that it waits for out of time; none before.</summary>
    private double turnRanOutAt = double.NaN;

    /// <summary>
    /// This client came to the turn by replaying a loaded hand, so it may have missed its bet: one that came before its table
    /// stood, or while it was away.
    /// </summary>
    private bool cameByReplay;

    private bool IsRoomAhead => IsRoomPast(currentRound.nextBetIndex);

    /// <summary>The room has yet to open the turn that this client has reached.</summary>
    private bool IsRoomBehind => !IsRoomAhead && gameRoom.ExpectedBetIndex < currentRound.nextBetIndex;

    public void RefreshRemainingBetTime() => RemainingBetTime = IsRoomAhead || gameRoom.BettingPlayerId != CurrentBettingPlayerId
        ? -1
        : gameRoom.BettingPlayerEndTime - NetworkTime + (CurrentBettingPlayerId == localPlayerId ? 0 : betTimeSafetyOffset);

    public void StartBetTimerInRoom(string playerId)
    {
        // Whoever learns that the room has moved on must find the bets that led there in the master's snapshot.
        SaveSnapshot();
        gameRoom.BettingPlayerEndTime = NetworkTime + BetTimeMax;
        gameRoom.BettingPlayerId = playerId;
        gameRoom.ExpectedBetIndex = currentRound.nextBetIndex;

        // A master who took the hand over has never written its phase, and the room would show the end of the hand before
        // along with this turn, which reads as this hand's end to whoever finds the room gone.
        gameRoom.ActiveRoundPhase = currentRound.phase;
        gameRoom.ApplyChanges();
    }

    /// <summary>Every client folds a player by its own clock; the fold is never sent.</summary>
    public void AutofoldPlayer(string playerId)
    {
        Log.Info($"{Tag}Bet time's up, autofolding player: {playerId} at: {NetworkTime}");
        AddPlayerCallAndBet("playerauto", playerId, BetOption.Fold, 0);
        if (playerId == SeatedLocalPlayer?.id && ++AutofoldsInRowCount >= autofoldsForKick && kicksForAutofoldsEnabled)
        {
            Log.Info($"{Tag}Kicking local player for {autofoldsForKick} autofolds");
            Show(TableNotice.Away);
            LeaveGame();
        }
    }

    private bool IsRoomPast(int betIndex) => IsHandOverInRoom || gameRoom.ExpectedBetIndex > betIndex;

    private IEnumerator DoBettingRound(RoundPhase phase)
    {
        SetRoundPhase(phase);
        currentRound.BeginBettingRound();
        Log.Info($"{Tag}Starting {phase} betting round with ordered players: "
            + $"{string.Join(", ", currentRound.GetPlayersInOrder().Select(player => player.id))}");
        while (currentRound.GetNextPlayerToAct() is { } player)
        {
            Log.Info($"{Tag}Checking player: {player.id}");
            CurrentBettingPlayerId = player.id;
            Log.Info($"{Tag}Player: {player.id} doesnt have a valid bet yet, going through sync+wait flow");
            yield return WaitForRoom(player.id);
            ReviseDeducedStacks();
            if (!ReplayAnyStoredQueuedBets())
            {
                yield return WaitForBet(GetPlayer(player.id)!);
            }

            (CurrentBettingPlayerId, debugSkipOneBetLoop) = (null, false);
            ClearInvalidQueuedBets();
        }

        Log.Info($"{Tag}Betting round for {phase} is finished");
        currentRound.RefreshPots();
        currentRound.CheckForWinnerByDefault();
    }

    /// <summary>
    /// Waits until the master has opened this turn or passed it. A master opens only what its predecessor has not.
    /// </summary>
    private IEnumerator WaitForRoom(string playerId)
    {
        SyncTimeoutTimer.StartTimer(SyncTimeout);
        while (!IsRoomAhead && (gameRoom.ExpectedBetIndex < currentRound.nextBetIndex || gameRoom.BettingPlayerId != playerId))
        {
            if (IsMaster)
            {
                StartBetTimerInRoom(playerId);
                break;
            }

            if (gameRoom.ExpectedBetIndex == currentRound.nextBetIndex)
            {
                SyncFailure($"wrong player, got {playerId} | expecting: {gameRoom.BettingPlayerId}");
            }

            yield return null;
        }

        SyncTimeoutTimer.Stop();
    }

    private IEnumerator WaitForBet(GamePlayer player)
    {
        var index = currentRound.nextBetIndex;
        Log.Info($"{Tag}Waiting for player's bet: {player.id} "
            + $"({gameRoom.ExpectedBetIndex}/{gameRoom.BettingPlayerId}) at: {NetworkTime}");
        cameByReplay = FastForwarding;
        FinishFastForwarding();
        turnRanOutAt = double.NaN;
        RefreshRemainingBetTime();
        PlayerTurnStartedEvent?.Invoke(player.id);
        while (currentRound.nextBetIndex == index && !debugSkipOneBetLoop && !TryToEndTurn(player))
        {
            yield return null;
        }

        WaitingForBettingPlayerId = null;
        PlayerTurnEndedEvent?.Invoke(player.id);
    }

    /// <summary>
    /// The local player's bet left in time, but his turn ran out before he could tell who heard it: the others went on with it
    /// or folded him, and he goes the way that the master's log says. A master silent for that long is waited for no more.
    /// </summary>
    private bool AwaitsMastersLog(GamePlayer player) =>
        player.isLocalPlayer && !IsMaster && sentBet.Recall(gameRoom.Name, currentRound) is not null
        && WaitsForMastersLog("for a bet sent before");

    /// <summary>
    /// This client may have missed the bet of another's turn that it came to by replay, so it can't tell by its clock whether
    /// the bet came in time: the master may have heard one that the loaded log lacks. It goes with the master's log of the
    /// turn, and waits a while for that log.
    /// </summary>
    private bool AwaitsMastersLogOfMissedTurn(GamePlayer player) =>
        MayHaveMissedBet(player) && WaitsForMastersLog("at a turn that this client came to by replay");

    /// <summary>Waits for the master's log of the turn from the moment its time was found up, for a while at most.</summary>
    private bool WaitsForMastersLog(string where)
    {
        if (double.IsNaN(turnRanOutAt))
        {
            Log.Info($"{Tag}Bet time's up {where}, waiting for the master's log of it");
            turnRanOutAt = NetworkTime;
        }

        return NetworkTime - turnRanOutAt < LongestWaitForStacks;
    }

    private bool TryAdoptMastersLogOfMissedTurn(GamePlayer player)
    {
        if (!MayHaveMissedBet(player) || FindNextBetIn(MasterState) is not { } logged)
        {
            return false;
        }

        Log.Info($"{Tag}Taking the outcome of a turn that this client came to by replay from the master's log");
        return Adopt(player, logged);
    }

    /// <summary>The local player knows his own bets, and the master's clock decides for the others.</summary>
    private bool MayHaveMissedBet(GamePlayer player) => cameByReplay && !player.isLocalPlayer && !IsMaster;

    private bool TryToEndTurn(GamePlayer player)
    {
        // A late joiner can't know who tipped before he came, so his computer players might decide otherwise than the rest.
        var followsMaster = hasJoinedMidHand && player.isAi && !IsMaster && !IsRoomAhead;
        WaitingForBettingPlayerId = followsMaster ? null : player.id;
        RefreshRemainingBetTime();
        if (ReplayAnyStoredQueuedBets() || (hasJoinedMidHand && TryAdoptPublishedBet(player)) || TrySendAgain(player))
        {
            return true;
        }

        if (RemainingBetTime >= 0 || followsMaster || !betTimeoutEnabled || AwaitsMastersLog(player))
        {
            return false;
        }

        if (TryAdoptMastersLogOfMissedTurn(player))
        {
            return true;
        }

        if (AwaitsMastersLogOfMissedTurn(player))
        {
            return false;
        }

        var index = currentRound.nextBetIndex;
        WillAutofoldEvent?.Invoke(player.id);
        if (currentRound.nextBetIndex == index)
        {
            AutofoldPlayer(player.id);
        }

        return true;
    }
}
