using Zelvo.Poker.Engine;

namespace Zelvo.Poker.AI;

/// <summary>What a computer player needs of the table it sits at.</summary>
public interface IAITable
{
    /// <summary>A player's time has run out. He is folded unless a handler bets for him.</summary>
    event Action<string>? WillAutofoldEvent;

    GameRound CurrentRound { get; }

    /// <summary>The big blind of the current hand.</summary>
    long CurrentBlindValue { get; }

    string? WaitingForBettingPlayerId { get; }

    /// <summary>For debugging: computer players move only when given their <see cref="AIPlayer.advanceToken"/>.</summary>
    bool ManualAITurns { get; }

    /// <summary>Applies a bet on this client alone.</summary>
    void AddPlayerCallAndBet(string source, string playerId, BetOption option, long raiseAmount);
}
