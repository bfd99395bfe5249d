using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.AI;

/// <summary>
/// How one computer player plays one hand. A move is a function of the seed, the tables and the hand's cards, stacks and
/// log, and of nothing else. What this class keeps between turns only saves work: a new one, made in the middle of a hand
/// by a client that has just loaded it, goes through the player's earlier turns and then decides as the others do.
/// </summary>
public sealed class AIHand(GameRound round, string playerId, long bigBlind, int seed, AIPersona persona, GameData data)
{
    /// <summary>The think time, in seconds, of which a turn takes a percentage.</summary>
    private const float roundTime = 5;
    private const int MinRaisesPerStreet = 2;
    private const int MaxRaisesPerStreet = 4;

    /// <summary>The stack, in call prices, that <see cref="AIBehaviourAction.Call20"/> needs.</summary>
    private const int CheapCallRatio = 20;

    private readonly RoundPlayer player = round.GetPlayer(playerId) ?? throw new ArgumentException($"{playerId} is not in the hand.");
    private readonly Dictionary<RoundPhase, HandStrengthEstimate> estimates = [];
    private int lastTurnSeen = -1;

    /// <summary>The tables that take the persona's place from the start of a bluff to the end of the hand.</summary>
    private AIPersona? bluff;

    /// <summary>For debugging: turns most folds into calls and raises.</summary>
    public bool Berserk { get; init; }

    public string? CurrentBluffTable => bluff?.id;

    private AIPersona Tables => bluff ?? persona;

    private string Tag => AIPlayer.TagOf(playerId);

    /// <summary>This is still the same hand, and none of the player's moves has been taken back.</summary>
    public bool Continues(GameRound current) => current.GetPlayer(playerId) == player && current.nextBetIndex > lastTurnSeen;

    /// <summary>How long the current turn should seem to take, in seconds.</summary>
    public float GetThinkTime() => DrawThinkTime(new BetterRandom(seed, round.nextBetIndex));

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
        var action = ChooseAction(turn);
        Log.Info($"{Tag}Action chosen: {action} call price: {turn.CallPrice} EHS%: {turn.PotentialPercent} persona: {persona.id}");

        var random = new BetterRandom(seed, turn.BetIndex);
        if (Berserk && action == AIBehaviourAction.Fold)
        {
            action = GoBerserk(random);
        }

        return action switch
        {
            AIBehaviourAction.Raise when MayRaise(turn) => (BetOption.Raise, DrawRaise(random)),
            AIBehaviourAction.Raise or AIBehaviourAction.Call => (BetOption.Call, 0),
            AIBehaviourAction.Call20 when turn.Stack / CheapCallRatio >= turn.CallPrice => (BetOption.Call, 0),
            _ when turn.CallPrice == 0 => (BetOption.Call, 0),
            AIBehaviourAction.Fold when turn.IsPreflop && turn.Situation.somebodyRaisesByOneBigBlind => (BetOption.Call, 0),
            _ => (BetOption.Fold, 0),
        };
    }

    private static int Roll(BetterRandom random) => random.Next(0, 101);

    private static int DrawRaiseLimit(BetterRandom random) => random.Next(MinRaisesPerStreet, MaxRaisesPerStreet + 1);

    private static AIBehaviourAction GoBerserk(BetterRandom random) => (random.Next(0, 3), random.Next(0, 2)) switch
    {
        (0, _) => AIBehaviourAction.Raise,
        (_, 0) => AIBehaviourAction.Call,
        _ => AIBehaviourAction.Fold,
    };

    private long DrawRaise(BetterRandom random) => bigBlind * (Tables.raiseTable?.GetRaise(Roll(random)) ?? 1);

    private float DrawThinkTime(BetterRandom random)
    {
        var (min, max) = (data.globalVars.aiTurnTimePercentMin, data.globalVars.aiTurnTimePercentMax);
        return roundTime * random.Next(min, Math.Max(min, max)) / 100;
    }

    /// <summary>Finds out whether a bluff began in a turn that this client has only seen in the log.</summary>
    private void RecallEarlierTurns()
    {
        foreach (var bet in player.bets)
        {
            if (bluff is null && bet.betIndex > lastTurnSeen && GameRound.IsBettingPhase(bet.roundPhase))
            {
                ChooseAction(ReadTurn(round.Before(bet)));
            }
        }
    }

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
    private AIBehaviourAction ChooseAction(AITurn turn)
    {
        lastTurnSeen = turn.BetIndex;
        var row = turn.FindReaction(Tables);
        if (bluff is null && row?.GetBluffTableForPosition(turn.Position) is { } bluffTable and not AIReaction.NoBluff)
        {
            bluff = WillBluff(turn) ? FindBluffTables(bluffTable) : null;
            row = bluff is null ? null : turn.FindReaction(bluff);
        }

        if (row is null && !turn.IsPreflop)
        {
            Log.Warning($"{Tag}No condition for: {turn.Situation}");
        }

        return row?.GetActionForPosition(turn.Position) ?? AIBehaviourAction.Fold;
    }

    // A turn draws in a fixed order: the think time, the raise limit if it is the player's first in the street, the bluff roll.
    private bool WillBluff(AITurn turn)
    {
        var random = new BetterRandom(seed, turn.BetIndex + (turn.OwnBets.Count == 0 ? 2 : 1));
        var percent = (int)(AIBluffChance.Calculate(data.aiBluffParameters, turn.StackShare, turn.Potential, turn.Position) * 100);
        var roll = Roll(random);
        Log.Info($"{Tag}Bluff: {percent}, random: {roll}, will bluff?: {percent >= roll}");
        return percent >= roll;
    }

    private bool MayRaise(AITurn turn)
    {
        var firstTurn = turn.OwnBets is [var first, ..] ? first.betIndex : turn.BetIndex;
        return turn.OwnBets.Count(bet => bet.chosenOption.IsRaise()) < DrawRaiseLimit(new BetterRandom(seed, firstTurn + 1));
    }

    private AIPersona? FindBluffTables(string id)
    {
        var tables = data.GetAIPersona(
            new AIPersonaDefinition { id = id, preflopBehaviourId = id, afterPreflopBehaviourId = id, raiseBehaviourId = id });
        if (tables is { preflopBeh: not null, afterPreflopBeh: not null, raiseTable: not null })
        {
            Log.Info($"{Tag}Bluff ON, bluffTable: {id}");
            return tables;
        }

        Log.Error($"{Tag}Error while getting bluff tables. Aborting bluff.");
        return null;
    }
}
