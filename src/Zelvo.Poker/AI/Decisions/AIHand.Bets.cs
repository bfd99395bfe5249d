/*
 * Turns the action of a table's row into a bet option and a raise on top of the call price. ToBet
 * draws the street's raise limit if the phase has changed, then opens a generator at the turn's
 * own position, from which the berserk draws and the raise draw follow in that order. Clients
 * reach the same move only if they make the same draws in the same order.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.AI;

// How the action of a table's row becomes a bet.
public sealed partial class AIHand
{
    private const int MinRaisesPerStreet = 2;
    private const int MaxRaisesPerStreet = 4;

    /// <summary>The stack, in call prices, that <see cref="AIBehaviourAction.Call20"/> needs.</summary>
    private const int CheapCallRatio = 20;

    private int raisesLimit;
    private RoundPhase raisesCountPhase;

    /// <summary>For debugging: turns most folds into calls and raises.</summary>
    public bool Berserk { get; init; }

    private (BetOption Option, long RaiseAmount) ToBet(AIBehaviourAction action, AITurn turn)
    {
        if (round.phase != raisesCountPhase)
        {
            SetRaiseLimit(turn);
        }

        var random = RandomAt(turn.nextMoveIndex);
        // A fold that berserk mode replaces goes through the same cases, so its raise still obeys
        // the limit.
        switch (Berserk && action == AIBehaviourAction.Fold ? GoBerserk(random) : action)
        {
            // With a limit of 2, a raise at a count of 2 falls through to the next case and
            // becomes a call.
            case AIBehaviourAction.Raise when turn.raisesCount < raisesLimit:
                return (BetOption.Raise, DrawRaise(random));
            case AIBehaviourAction.Raise or AIBehaviourAction.Call:
                return (BetOption.Call, 0);
            case AIBehaviourAction.Call20:
                // A stack of 1000 calls a price of 50, since 1000 / 20 = 50, and folds to 51.
                return (turn.Stack / CheapCallRatio >= turn.CallPrice ? BetOption.Call : BetOption.Fold, 0);
            case AIBehaviourAction.Fold when turn.CallPrice == 0 || (turn.IsPreflop && turn.gameState.somebodyRaisesByOneBigBlind):
                Log.Info($"{Tag}... but there's no call price so -> Call");
                return (BetOption.Call, 0);
            case AIBehaviourAction.Fold:
                return (BetOption.Fold, 0);
            default:
                Log.Error($"{Tag}Undefined action: {action}");
                return (BetOption.Fold, 0);
        }
    }

    // The draw belongs to the player's first turn in the street, which this client may know only from the log.
    private void SetRaiseLimit(AITurn turn)
    {
        // Counted from the street's first turn, so that later turns would draw the same limit.
        raisesLimit = RandomAt(turn.FirstMoveIndex + 1).Next(MinRaisesPerStreet, MaxRaisesPerStreet + 1);
        raisesCountPhase = round.phase;
        Log.Info($"{Tag}Setting raises limit to: {raisesLimit}");
    }

    private AIBehaviourAction GoBerserk(BetterRandom random)
    {
        // Both draws are made even when the first decides, so a raise draw that follows starts at
        // the same position.
        var action = (random.Next(0, 3), random.Next(0, 2)) switch
        {
            (0, _) => AIBehaviourAction.Raise,
            (_, 0) => AIBehaviourAction.Call,
            _ => AIBehaviourAction.Fold,
        };
        if (action != AIBehaviourAction.Fold)
        {
            Log.Info($"{Tag}Berserk! Changed action to: {action} (RNG|{seed}|{random.State - 2})");
        }

        return action;
    }

    private long DrawRaise(BetterRandom random)
    {
        var roll = Roll(random);
        // Without a raise table the raise is one big blind.
        var amount = bigBlind * (Tables.raiseTable?.GetRaise(roll) ?? 1);
        Log.Info($"{Tag}... randomed {roll} -> raising by: {amount} (RNG|{seed}|{random.State - 1})");
        return amount;
    }
}
