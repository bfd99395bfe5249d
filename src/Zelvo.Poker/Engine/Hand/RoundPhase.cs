namespace Zelvo.Poker.Engine;

/// <summary>The phases of a hand, in order. The values travel in snapshots and room properties.</summary>
public enum RoundPhase
{
    NotStarted,

    /// <summary>The blinds are taken.</summary>
    Start,
    Deal,
    PreFlopBet,
    Flop,
    PreTurnBet,
    Turn,
    PreRiverBet,
    River,
    PostRiverBet,
    Showdown,

    /// <summary>The pay-out is done and the end is being announced.</summary>
    WillEnd,
    End,
}
