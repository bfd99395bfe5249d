namespace Zelvo.Poker.Engine;

/// <summary>What a table may have to tell the player in a popup.</summary>
public enum TableNotice
{
    WaitingForOpponent,

    /// <summary>The player's seat is still in the running hand with its previous holder.</summary>
    WaitingForRound,
    NoMoney,
    ConnectionFailure,

    /// <summary>The player is being removed for letting his turns run out.</summary>
    Away,
}
