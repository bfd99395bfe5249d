namespace Zelvo.Poker.Engine;

/// <summary>The remote calls between the clients of a table.</summary>
public static class TableCalls
{
    /// <summary>To the others: bet index, player id, option, raise on top of the call price.</summary>
    public const string AddBet = "AddBet";

    /// <summary>To all: language id, seat.</summary>
    public const string Tip = "Tip";

    /// <summary>From the master to all: the text of a <see cref="RoundCreationParams"/>.</summary>
    public const string SetNextRoundParams = "SetNextRoundParams";
}
