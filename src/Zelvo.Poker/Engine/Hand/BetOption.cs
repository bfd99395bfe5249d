namespace Zelvo.Poker.Engine;

/// <summary>The kind of a bet. The values travel in remote calls and snapshots.</summary>
public enum BetOption
{
    None,
    Fold,

    /// <summary>A call of nothing is a check.</summary>
    Call,
    Raise,

    /// <summary>A call or a blind that takes the whole stack.</summary>
    AllIn,
    AllInRaise,

    /// <summary>A blind paid in full.</summary>
    ForcedBet,

    // The rest belong to the table screen and are never logged.
    Win,
    CallFold,
    BetReturn,
}
