using Zelvo.Online.Rooms;

namespace Zelvo.Poker.Engine;

// Noticing that this client is out of step, and choosing what to go on from.
public sealed partial class Game
{
    /// <summary>In seconds. The service drops a dead link well within it.</summary>
    private const float LongestWaitForStacks = 15;

    private const float ShortestWaitForStacks = 1.25f;
    private const float SecondsKeptForOwnTurn = 3;
    private const string AloneInRoom = "Trying to sync, but player is alone in the room";
    private const string NoTournamentState = "Trying to solo sync tournament, but there's no state in room";

    /// <summary>A living master's heartbeat is never this old here, delays and uneven frames included.</summary>
    private const double MasterSilence = 3 * GameRules.heartbeatIntervalTime;

    private bool isResynchronising;
    private PublishedState? lastCheckedState;

    /// <summary>When this client learnt of the current master, whose silence counts only from then.</summary>
    private double masterChangedAt;

    /// <summary>With the reason of each failure that <see cref="SyncFailureCount"/> counts, before the table stops.</summary>
    public event Action<string>? SyncFailedEvent;

    /// <summary>How often this client has lost step during its stay.</summary>
    public int SyncFailureCount { get; private set; }

    /// <summary>
    /// Whether the master's link, or this client's, seems dead. The service ends a dead link sooner than a silence grows long,
    /// so a master who is still there after one has stopped his table, and waiting for him is over.
    /// </summary>
    private bool IsMasterSilent =>
        !IsMaster && NetworkTime - Math.Max(gameRoom.MasterHeartbeat, masterChangedAt) is > MasterSilence and < LongestWaitForStacks;

    /// <summary>What the master made of the current hand, even if it has gone on to the next.</summary>
    private PublishedState? MasterState => nextHand?.MasterState ?? published.Master;

    /// <summary>
    /// How long to wait for the stacks to become certain: not until the player has lost his turn over it. A turn whose bet the
    /// log already holds is one that a dead master never moved on from, and no reason to hurry: his stack would be worked out
    /// from that master's log, which lacks the bet, against chips that have paid it.
    /// </summary>
    private float PatienceWith(RoundSnapshot? round) =>
        gameRoom.BettingPlayerId == localPlayerId && gameRoom.BettingPlayerEndTime - NetworkTime is > 0 and < SecondsKeptForOwnTurn
        && !(round?.roundIndex >= gameRoom.NextRoundIndex && round.bets.Length > gameRoom.ExpectedBetIndex)
            ? ShortestWaitForStacks
            : LongestWaitForStacks;

    public void SyncFailure(string reason)
    {
        Log.Error($"{Tag}Sync failure: {reason}");
        if (!IsLeaving)
        {
            Log.Info($"{Tag}Attempting to recover");
            SyncFailureCount++;
            SyncFailedEvent?.Invoke(reason);
            SyncAndStartGame();
        }
    }

    /// <summary>
    /// Stops the table and restarts it, no sooner than the next frame, from what the other clients have published.
    /// </summary>
    public void SyncAndStartGame()
    {
        KillEverything();
        isResynchronising = true;
        StartRoutine(Resynchronise());
    }

    public IEnumerator SyncAndStartGameAfterDelay(float delay)
    {
        yield return Wait.RealSeconds(delay);
        SyncAndStartGame();
    }

    private void OnMasterChanged(RoomPlayer master) => masterChangedAt = NetworkTime;

    /// <summary>
    /// A room that stands still because its master has gone silent says nothing of this client's step: the others wait as
    /// well, and the service hands the table to one of them, who then has the whole time to open the turn. So only time in
    /// which a master is heard counts. Nor is a turn late that arrived in this frame: the wait for it has yet to look.
    /// </summary>
    private void SyncTimeoutTriggered()
    {
        var tenure = NetworkTime - masterChangedAt;
        if (IsMasterSilent)
        {
            Log.Warning($"{Tag}No word from the master since {gameRoom.MasterHeartbeat}, waiting on for the room");
            SyncTimeoutTimer.StartTimer(SyncTimeout);
        }
        else if (!IsRoomBehind)
        {
            SyncTimeoutTimer.StartTimer(SyncTimeout);
        }
        else if (tenure < SyncTimeout)
        {
            SyncTimeoutTimer.StartTimer((float)(SyncTimeout - tenure));
        }
        else
        {
            SyncFailure($"timeout at: {NetworkTime}");
        }
    }

    /// <summary>
    /// Between hands no turn can reveal that the last one ended otherwise for the master, or that the next was missed.
    /// </summary>
    /// <returns>Whether the table was stopped to resynchronise.</returns>
    private bool CheckAgainstMaster()
    {
        if (MasterState == lastCheckedState || IsHandOpen || !Initialized || isResynchronising || IsLeaving)
        {
            return false;
        }

        lastCheckedState = MasterState;
        if (lastCheckedState?.Snapshot?.roundSnapshot is not { } round)
        {
            return false;
        }

        if (ContradictsCurrentHand(round) && !IsMaster)
        {
            SyncFailure($"hand {round.roundIndex} ended differently");
        }
        else if (round.roundIndex > currentRound.roundIndex && !HasNextRoundParams)
        {
            Log.Info($"{Tag}Hand {round.roundIndex} was dealt without this client");
            SyncAndStartGame();
        }

        return isResynchronising;
    }

    private IEnumerator Resynchronise()
    {
        var startedAt = Time.RealTime;
        GameSnapshot? snapshot;
        bool isWaiting;
        do
        {
            yield return null;
            snapshot = ChooseSnapshot();
            var round = snapshot?.roundSnapshot;
            isWaiting = !CanGoOnFrom(round) && Time.RealTime - startedAt < PatienceWith(round);

            // A master who waits for the others' word is alive all the same, and they wait for a sign of that to go on.
            var isBeatDue = NetworkTime - gameRoom.MasterHeartbeat >= GameRules.heartbeatIntervalTime;
            if (isWaiting && IsMaster && snapshot is null && isBeatDue)
            {
                gameRoom.MasterHeartbeat = NetworkTime;
                gameRoom.ApplyChanges();
            }
        }
        while (isWaiting);

        if (snapshot is null && !gameRoom.players.Any(actor => published.IsPublishing(actor.ID)))
        {
            Log.Warning($"{Tag}{(IsTournament ? NoTournamentState : AloneInRoom)}");
        }

        snapshot ??= IsHandOpen ? CreateSnapshot(withMetadata: false) : null;
        if (RecallForgottenDeal(snapshot) is { } deal)
        {
            Log.Info($"{Tag}Going on with hand {gameRoom.NextRoundIndex}, which nobody else knows");
            LoadSnapshot(deal, start: false, withMetadata: true);
        }
        else if (snapshot is not null)
        {
            Log.Info($"{Tag}{DescribeOrigin(snapshot)}");
            Log.Info($"{Tag}Loading snapshot:\n{snapshot.SerializeToJson()}");
            LoadSnapshot(snapshot, start: false, withMetadata: false);
        }

        if (players.Count(player => player.uiSeatIndex == 0) > 1)
        {
            Log.Info($"{Tag}Detected local player substitution, overlaying popup");
            ShowWaitingForNewRoundPopup();
        }

        Restart(isNewRound: currentRound.roundIndex == 0);
    }

    /// <summary>
    /// The hand that this player was cut off from, if the others never saw it dealt: its blinds have left the seats all the same.
    /// Once the room has opened a turn, his memory may lack bets. After a crash, only the stored deal is left of it.
    /// </summary>
    private GameSnapshot? RecallForgottenDeal(GameSnapshot? known) =>
        !Initialized && IsMaster && gameRoom.ExpectedBetIndex == NoTurn
        && (known?.roundSnapshot.roundIndex ?? 0) < gameRoom.NextRoundIndex
            ? account.RecallHand(gameRoom.Name, gameRoom.NextRoundIndex)
                ?? dealtHand.Recall(gameRoom.Name, gameRoom.NextRoundIndex)
            : null;

    private void Restart(bool isNewRound)
    {
        KillEverything();
        aiPlayers.ForEach(ai => ai.DebugStartPlayer());
        ScheduleAIChanges();
        StartGameLoop(isNewRound);
    }

    /// <summary>None when the others know nothing that this client doesn't.</summary>
    private GameSnapshot? ChooseSnapshot()
    {
        // The turns follow the master's log, so no majority could keep a client in step against it.
        if (!IsMaster && MasterState?.Snapshot is { } master && ContradictsCurrentHand(master.roundSnapshot))
        {
            return master;
        }

        var candidates = new[] { published.ChooseByMajority(), published.Master?.Snapshot };
        if (Array.Find(candidates, IsUpToDate) is not { roundSnapshot: var round } chosen)
        {
            return null;
        }

        var isNews = round.roundIndex == currentRound.roundIndex
            ? round.bets.Length > currentRound.bets.Count && round.AgreesWith(currentRound)
            : round.roundIndex > (nextHand?.Parameters.index ?? currentRound.roundIndex) && !IsHandOpen;
        return isNews ? chosen : null;
    }

    /// <summary>An open hand that the room has left behind is the word of a slow or dead link, however many share it.</summary>
    private bool IsUpToDate(GameSnapshot? snapshot) =>
        snapshot?.roundSnapshot is { } round && (round.IsOver || round.roundIndex >= gameRoom.NextRoundIndex);

    private bool ContradictsCurrentHand(RoundSnapshot round) =>
        round.roundIndex == currentRound.roundIndex && !round.AgreesWith(currentRound);

    /// <summary>
    /// Without a snapshot, a client that knows nothing of the room's running hand waits for the master to publish it. A master
    /// who knows nothing of it waits for the others in the room: one of them may have its log, and dealing the next would
    /// leave its pot and its bets behind.
    /// </summary>
    private bool CanGoOnFrom(RoundSnapshot? round) => round is null
        ? currentRound.roundIndex > 0 || HasNextRoundParams || gameRoom.ExpectedBetIndex == NoTurn
            || (IsMaster && client.OtherPlayers.All(player => published.IsPublishing(player.UserId)))
        : round.IsOf(currentRound) || published.CanTellStacks(round);
}
