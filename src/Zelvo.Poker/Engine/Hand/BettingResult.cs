namespace Zelvo.Poker.Engine;

/// <summary>One entry of a hand's bet log. Snapshots carry its fields in this order.</summary>
public sealed record BettingResult
{
    public int betIndex;
    public string playerId = "";
    public RoundPhase roundPhase;

    /// <summary>The raise level: how many raises its street had seen once this bet was made.</summary>
    public int bettingRoundIndex;
    public BetOption chosenOption;

    /// <summary>The chips it added to the player's bet.</summary>
    public long amount;

    public bool IsBeforeOrAtPhase(RoundPhase phase, int level) =>
        roundPhase < phase || (roundPhase == phase && bettingRoundIndex <= level);

    public override string ToString() =>
        $"[BettingResult: playerId={playerId}, roundPhase={roundPhase}, bettingRoundIndex={bettingRoundIndex}, " +
        $"chosenOption={chosenOption}, amount={amount}]";
}
