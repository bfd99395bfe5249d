/*
 * Runs the table from hand to hand in a coroutine, with a heartbeat beside it. StartGameLoop does
 * the one-time setup and starts both; MainGameLoop opens a new room and then repeats
 * PrepareNextRound, PlayRound and CloseRound until the phase is EndGame. The clients keep in step
 * through the room's NextRoundIndex and NextRoundStartTime, which the master writes and the others
 * wait for. PrepareNextRound turns the announced hand into currentRound, so it has to come before
 * PlayRound for each new hand.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Engine;

// One hand after another. Whether this client is the master is asked anew at every step, and inside every wait for the master.
public sealed partial class Game
{
    /// <summary>The room's expected bet index between hands.</summary>
    private const int NoTurn = -1;

    private const float PauseAfterHand = 1;
    private const float UsualWaitForSchedule = 3;
    private const float PausePerWinner = 1.5f;
    private const int KeptRoundCount = 100;

    private Routine? mainLoopCoroutine;

    /// <summary>Infinite until the master has scheduled the hand after the current one.</summary>
    public float TimeUntilNextRound => gameRoom.NextRoundIndex == currentRound.roundIndex
        ? float.PositiveInfinity
        : (float)(gameRoom.NextRoundStartTime - NetworkTime);

    /// <summary>
    /// During hand 4 the room's index is 4 as well. It reads 5 once the next hand is scheduled, and
    /// that tells the other clients to move on.
    /// </summary>
    private bool IsHandOverInRoom => gameRoom.NextRoundIndex > currentRound.roundIndex;

    /// <param name="isNewRound">False to go on with the current hand, from its start if it is still open.</param>
    public void StartGameLoop(bool isNewRound)
    {
        // Restarting the loop finds this set and goes straight to the coroutines. The seat and any
        // unpaid hand are dealt with before listeners hear of InitializedEvent.
        if (!Initialized)
        {
            TakeOverOwnSeat();
            SettleUnpaidHand();
            localRoomPlayer.CurrentScene = currentSceneName;
            PublishSeed();
            Initialized = true;
            InitializedEvent?.Invoke();
        }

        isResynchronising = false;
        StartRoutine(HeartbeatCoroutine());
        mainLoopCoroutine = StartRoutine(MainGameLoop(isNewRound));
    }

    /// <summary>
    /// Each client follows its own phase, and the room shows the master's. A master that is leaving
    /// no longer writes it.
    /// </summary>
    public void SetGamePhase(GamePhase phase)
    {
        Log.Info($"{Tag}Setting game phase: {phase}");
        gamePhase = phase;
        if (IsMaster && !IsLeaving)
        {
            gameRoom.ActiveGamePhase = phase;
            gameRoom.ApplyChanges();
        }
    }

    /// <summary>
    /// Moves the next start to half a second from now, so at network time 100 it becomes 100.5. On
    /// a client that isn't the master it does nothing.
    /// </summary>
    public void StartNewRoundSynced()
    {
        if (IsMaster)
        {
            gameRoom.NextRoundStartTime = NetworkTime + 0.5;
            gameRoom.ApplyChanges();
        }
    }

    private IEnumerator MainGameLoop(bool isNewRound)
    {
        SetGamePhase(GamePhase.StartingNew);
        (isAwaitingAnnouncement, hasPutOffSeatChange) = (false, false);
        yield return OpenTable();
        // The flag can hold for the first pass alone, since the loop clears it afterwards. It lets
        // a loaded hand be played without waiting for an announcement.
        for (var skipWaitingForRound = !isNewRound; ; skipWaitingForRound = false)
        {
            if (gamePhase == GamePhase.EndGame)
            {
                // Once more, so that whoever is the master by now has published it too.
                SetGamePhase(GamePhase.EndGame);
                yield break;
            }

            if (!skipWaitingForRound)
            {
                yield return PrepareNextRound();
            }
            else
            {
                Log.Info($"{Tag}Skipping next round wait");
            }

            // No hand is open if none was announced or if the loaded one is already over.
            // CloseRound then still runs and waits for the next schedule.
            if (IsHandOpen)
            {
                yield return PlayRound(startingNewRound: !skipWaitingForRound);
            }

            if (gamePhase != GamePhase.EndGame)
            {
                yield return CloseRound();
            }
        }
    }

    /// <summary>
    /// Only a room that has never scheduled a hand is new: its phase also reads so while its master resynchronises.
    /// </summary>
    private IEnumerator OpenTable()
    {
        while (gameRoom.NextRoundIndex == 0)
        {
            // Opening takes two steps, either of which may fall to a different master: first the
            // start time is set, then, once it has passed, hand 1 is scheduled. That ends the loop
            // on all clients.
            if (gameRoom.RoomStartTime == 0 && IsMaster)
            {
                gameRoom.RoomStartTime = NetworkTime + GameRules.initialTimeToStartGame;
            }
            else if (gameRoom.RoomStartTime > 0 && NetworkTime > gameRoom.RoomStartTime && IsMaster)
            {
                (gameRoom.NextRoundIndex, gameRoom.NextRoundStartTime) = (1, gameRoom.RoomStartTime);
            }

            gameRoom.ApplyChanges();
            yield return null;
        }
    }

    private IEnumerator PrepareNextRound()
    {
        Log.Info($"{Tag}Time until next round: {TimeUntilNextRound:F}");
        SetGamePhase(GamePhase.WaitingForNewRound);
        // While the next hand is unscheduled the time left is infinite, so the second condition
        // can't hold and the parameters alone can end the wait.
        yield return Wait.Until(() => HasNextRoundParams || TimeUntilNextRound <= 0);
        SetGamePhase(GamePhase.StartingNewRound);
        Log.Info($"{Tag}Starting new round");
        SetGamePhase(GamePhase.WaitingForPlayers);
        RefreshPlayers(removeMissingParticipants: true);
        yield return ObtainNextRoundParams();
        if (HasNextRoundParams)
        {
            Log.Info($"{Tag}New round params received, starting it up: {HasNextRoundParams}");
            CreateNextRound();
            HideWaitingForNewRoundPopup();
            CheckForAutoleave();
        }
        else
        {
            yield return SettleTournamentHand();
        }
    }

    private IEnumerator PlayRound(bool startingNewRound)
    {
        ReportTournamentStartOnce();
        waitingForPlayersPopupTimer.Stop();
        HideWaitingForPlayersPopup();
        // Someone dealt in may have a stack of 0 after going all in, so being in the hand is
        // checked before the chips.
        if (currentRound.GetPlayer(localPlayerId) is not null)
        {
            HideNoMoneyPopup();
        }
        else if (IsLocalPlayerOutOfChips())
        {
            ShowNoMoneyPopup();
        }

        SetGamePhase(GamePhase.Playing);
        yield return DoRound(startingNewRound);
    }

    private IEnumerator CloseRound()
    {
        MarkRoundEnded();
        RefreshCash();
        Log.Info($"{Tag}Round finished");
        yield return WaitForSchedule();
        if (CheckAgainstMaster())
        {
            yield break;
        }

        // The notice is withheld while he has Soft left and one of the automatic options is on.
        // With Soft at 0 it appears whatever the options say.
        if (IsLocalPlayerOutOfChips() && (PlayerData.Soft <= 0 || !(PlayerData.AutoTopOffEnabled || PlayerData.AutoRebuyEnabled)))
        {
            ShowNoMoneyPopup();
        }

        PublishSeed();
        yield return new WaitUntil(PauseAfterHand, () => HasNextRoundParams);
        HandleTopOffs();
        if (IsTournament)
        {
            HandleTournamentBlindIncreases();
            yield return SettleTournamentHand();
        }
    }

    private IEnumerator WaitForSchedule()
    {
        // Both conditions are checked inside the wait too, so a client that becomes the master
        // meanwhile leaves it and schedules the hand itself.
        for (var nextRoundWaitIterations = 1; !IsHandOverInRoom && !IsMaster; nextRoundWaitIterations++)
        {
            if (nextRoundWaitIterations > 1)
            {
                Log.Warning($"{Tag}Still waiting for new round params (iteration: {nextRoundWaitIterations})");
            }

            yield return new WaitUntil(UsualWaitForSchedule, () => IsHandOverInRoom || IsMaster);
        }

        if (!IsHandOverInRoom)
        {
            var winners = currentRound.participatingPlayers.Count(player => player.winner);
            // One winner, or none, gives (1 + 1) * 1.5 = 3 seconds, two give 4.5 and three give 6.
            // The time between rounds is the lower limit.
            ScheduleRound(Math.Max((Math.Max(winners, 1) + 1) * PausePerWinner, GameRules.timeBetweenRounds));
        }
    }

    private void ScheduleRound(float delay)
    {
        // The snapshot is saved before the index moves on, while the finished hand is still the
        // room's current one.
        SaveSnapshotIfDirty();
        // Counts on from the higher index, so it can't go back: a room at 6 and a hand at 7 give
        // 8.
        gameRoom.NextRoundIndex = Math.Max(gameRoom.NextRoundIndex, currentRound.roundIndex) + 1;
        gameRoom.NextRoundStartTime = NetworkTime + delay;
        gameRoom.BettingPlayerId = null;
        gameRoom.ExpectedBetIndex = NoTurn;
        gameRoom.ApplyChanges();
        Log.Info($"{Tag}Setting next round: {gameRoom.NextRoundIndex} after {delay:F2}s at {gameRoom.NextRoundStartTime:F}");
    }

    private void CreateNextRound()
    {
        if (nextHand is not { } hand)
        {
            Log.Error($"{Tag}Cannot start new round without params!");
            LeaveGame();
            return;
        }

        var parameters = hand.Parameters;
        if (parameters.index != gameRoom.NextRoundIndex)
        {
            Log.Error($"{Tag}Trying to start the game with an invalid new round! {parameters.index} vs {gameRoom.NextRoundIndex}");
        }

        RefreshPlayers(removeMissingParticipants: true);
        foreach (var (player, cash, personaId) in hand.Entrants)
        {
            // An entrant announced without cash keeps the stack he has.
            player.SetCash(cash ?? player.cash, CashSource.RoomSync);
            (player.tippedInHand, player.isAheadOfRoom) = (0, true);
            SetPersona(player.id, personaId);
        }

        // ToList makes the look-up happen here, while currentRound is still the last hand. A lazy
        // query would run after it has been replaced.
        var unwrittenPayOuts =
            hand.Entrants.Select(entrant => FindUnwrittenPayOut(entrant.Player)).OfType<UnwrittenPayOut>().ToList();
        KeepAsPreviousRound();
        currentRound = new GameRound();
        var participants = hand.Entrants.Select(entrant => entrant.Player);
        currentRound.Setup(parameters.index, participants, parameters.dealerSeatIndex, parameters.lastRoundPlayers);
        // The seed comes with the announced hand and not from this client, so clients given the
        // same announcement start their decks alike.
        currentRound.deck.SetRNGState(parameters.seed, 0);
        currentRound.unwrittenPayOuts = unwrittenPayOuts;
        // Has to happen before ClearNextRoundParams, as the new round takes these bets over from
        // the announcement.
        hand.EarlyBets.ForEach(currentRound.queuedBets.Enqueue);
        (roundBlind, hasJoinedMidHand) = (hand.Blind, false);
        account.Open(gameRoom.Name, currentRound);
        SettleUnpaidHand();
        departedPlayers.Clear();
        ClearNextRoundParams();
    }

    private void KeepAsPreviousRound()
    {
        if (currentRound.phase != RoundPhase.NotStarted)
        {
            previousRounds.Add(currentRound);
            // Drops the oldest beyond the limit: with 101 rounds one goes, with 60 the count is
            // raised from -40 to 0 and none does.
            previousRounds.RemoveRange(0, Math.Max(previousRounds.Count - KeptRoundCount, 0));
        }
    }

    /// <summary>
    /// A local player without a current seat doesn't match the pattern, so he doesn't count as out
    /// of chips.
    /// </summary>
    private bool IsLocalPlayerOutOfChips() => !IsTournament && SeatedLocalPlayer is { cash: <= 0 };

    private void PublishSeed()
    {
        localRoomPlayer.Seed = MultiplayerPokerRoom.GetTimeSeed();
        localRoomPlayer.ApplyChanges();
    }

    /// <summary>Runs on every client, so that whoever becomes the master takes the heartbeat over.</summary>
    private IEnumerator HeartbeatCoroutine()
    {
        while (true)
        {
            // Asked at each beat, so a new master writes its first heartbeat within about one
            // interval.
            if (IsMaster)
            {
                gameRoom.MasterHeartbeat = NetworkTime;
                gameRoom.ApplyChanges();
            }
            else
            {
                WriteEndForSilentMaster();
            }

            yield return Wait.RealSeconds(GameRules.heartbeatIntervalTime);
        }
    }
}
