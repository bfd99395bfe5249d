using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.AI;

/// <summary>
/// How one computer player plays one hand. A move is a function of the seed, the tables and the hand's cards, stacks and
/// log, and of nothing else. What this class keeps between turns only saves work: a new one, made in the middle of a hand
/// by a client that has just loaded it, goes through the player's earlier turns and then decides as the others do.
/// </summary>
public sealed partial class AIHand(GameRound round, string playerId, long bigBlind, int seed, AIPersona persona, GameData data)
{
    /// <summary>The think time, in seconds, of which a turn takes a percentage.</summary>
    private const float roundTime = 5;

    private readonly RoundPlayer player = round.GetPlayer(playerId) ?? throw new ArgumentException($"{playerId} is not in the hand.");
    private readonly Dictionary<RoundPhase, HandStrengthEstimate> estimates = [];
    private int lastTurnSeen = -1;

    private string Tag => AIPlayer.TagOf(playerId);

    /// <summary>This is still the same hand, and none of the player's moves has been taken back.</summary>
    public bool Continues(GameRound current) => current.GetPlayer(playerId) == player && current.nextBetIndex > lastTurnSeen;

    /// <summary>How long the current turn should seem to take, in seconds.</summary>
    public float GetThinkTime()
    {
        var roundTimePercentMin = data.globalVars.aiTurnTimePercentMin;
        var roundTimePercentMax = Math.Max(roundTimePercentMin, data.globalVars.aiTurnTimePercentMax);
        return roundTime * RandomAt(round.nextBetIndex).Next(roundTimePercentMin, roundTimePercentMax) / 100;
    }

    /// <summary>Does a slice of the work that <see cref="Decide"/> would otherwise do all at once.</summary>
    public void Think()
    {
        if (round.phase != RoundPhase.PreFlopBet)
        {
            GetEstimate(round).Advance();
        }
    }

    /// <summary>The move for the current turn, which must be this player's. The raise is on top of the call price.</summary>
    public (BetOption Option, long RaiseAmount) Decide()
    {
        RecallEarlierTurns();
        var turn = ReadTurn(round);
        var row = ChooseRow(turn);
        var action = row?.GetActionForPosition(turn.Position) ?? AIBehaviourAction.Fold;
        Log.Info(
            $"{Tag}Action chosen: {action} for condition: {row?.condition ?? AIBehaviourCondition.None} current player bet: "
            + $"{player.BetValue} call price: {turn.CallPrice} EHS%: {turn.ehs} persona: {persona.id}");
        return ToBet(action, turn);
    }

    private static int Roll(BetterRandom random) => random.Next(0, 101);

    /// <summary>
    /// A turn draws from the position of its bet index on: the think time, the raise limit if it is the player's first turn in
    /// the street, the bluff roll. The draws for its bet then start from that position again.
    /// </summary>
    private BetterRandom RandomAt(int position) => new(seed, position);

    private AITurn ReadTurn(GameRound hand) => new(hand, hand.GetPlayer(playerId)!, bigBlind, GetPotential(hand));

    // Not read from the player's best hand: that may hold an unfinished estimate, or one that a screen made with another seed.
    private float GetPotential(GameRound hand) => hand.phase == RoundPhase.PreFlopBet
        ? CardHandEvaluator.Evaluate2Cards(player.cards).handPotential
        : GetEstimate(hand).Complete().GetEffectiveStrength();

    private HandStrengthEstimate GetEstimate(GameRound hand)
    {
        if (!estimates.TryGetValue(hand.phase, out var estimate))
        {
            // The one seed that stands for "use the clock" would sample differently on every client.
            var samplingSeed = seed == CardIteratorFactory.ClockSeed ? -seed : seed;
            estimates[hand.phase] = estimate = new HandStrengthEstimate(player.cards, hand.communityCards, samplingSeed);
        }

        return estimate;
    }

    /// <summary>A row that names bluff tables is played only as a bluff: from those tables, or not at all.</summary>
    private AIReaction? ChooseRow(AITurn turn)
    {
        lastTurnSeen = turn.nextMoveIndex;
        var row = turn.FindReaction(Tables);
        if (!isBluffing && row?.GetBluffTableForPosition(turn.Position) is { } bluffTable and not AIReaction.NoBluff)
        {
            TrySetBluff(turn, bluffTable);
            row = isBluffing ? turn.FindReaction(Tables) : null;
        }

        if (row is null && !turn.IsPreflop)
        {
            Log.Warning($"{Tag}No condition for: {turn.gameState}");
        }

        return row;
    }
}
