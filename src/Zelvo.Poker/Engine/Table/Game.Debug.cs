namespace Zelvo.Poker.Engine;

// Aids for development. Nothing in the game uses them.
public sealed partial class Game
{
    /// <summary>The local player's seat when the table starts without a room.</summary>
    public int debugLocalPlayerSeatIndex;

    /// <summary>When above 0, the seed of a hand to which no human contributes one.</summary>
    public int debugSeed = -1;

    /// <summary>Computer players move only when told to.</summary>
    public bool manualAITurns;

    /// <summary>Without it a turn never runs out.</summary>
    public bool betTimeoutEnabled = true;

    /// <summary>Ends the wait for the current bet once. The turn is still the same player's, so it starts afresh.</summary>
    public bool debugSkipOneBetLoop;

    bool AI.IAITable.ManualAITurns => manualAITurns;

    public void DebugForceSync() => SyncFailure("forcedfailure");

    public void DebugRefreshHands()
    {
        RefreshBestHands();
        currentRound.DebugRefreshDeck();
    }

    /// <summary>Takes back the last bet on this client, which had better be alone, and replays the hand up to that turn.</summary>
    public void DebugReverseMove()
    {
        var snapshot = CreateSnapshot(withMetadata: false);
        if (IsHandOpen && snapshot.roundSnapshot.bets is [.. var earlier, { roundPhase: > RoundPhase.Start } last])
        {
            // The stack alone: loading the shortened log settles the profile.
            GetPlayer(last.playerId)!.ChangeCash(last.amount, CashSource.DebugReverse);
            sentBet.Forget();
            snapshot.roundSnapshot.bets = earlier;
            gameRoom.ExpectedBetIndex = NoTurn;
            gameRoom.ApplyChanges();
            LoadSnapshot(snapshot, start: true, withMetadata: false);
        }
    }
}
