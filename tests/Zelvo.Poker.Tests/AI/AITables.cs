/*
 * Gives tests a persona whose behaviour is known in full. AddPersona registers its tables in a
 * GameData under one id, with a row for each condition, and Row fills a row alike for all
 * positions.
 */
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Tests.AI;

/// <summary>Builds small decision tables.</summary>
internal static class AITables
{
    /// <summary>
    /// Leaves out the enum's lowest value. The order matters, since rows are built in it and the
    /// last one that holds wins.
    /// </summary>
    public static readonly AIBehaviourCondition[] AllConditions = [.. Enum.GetValues<AIBehaviourCondition>().Skip(1)];

    /// <summary>Adds a persona, and its three tables under the same id, that plays aces, king-queen suited and every flop alike.</summary>
    public static AIPersona AddPersona(
        this GameData data, string id, Func<AIBehaviourCondition, AIBehaviourAction> action, string bluff = "0", int raise = 1)
    {
        var (before, after) = (Rows<AIBehaviourPreflop.Reaction>(), Rows<AIBehaviourAfterPreflop.Reaction>());
        data.preflopAIBehGroups.Add(new() { id = id, cardGroups = [new() { cards = ["AA", "KQs"], reactions = before }] });
        data.afterPreflopAIBehGroups.Add(new() { id = id, chanceGroups = [new() { reactions = after }] });
        // Chance 0 is reached by any roll, so the raise is fixed unless a test adds a tier.
        data.aiRaiseTables.Add(new() { id = id, raiseTiers = [new() { chance = 0, raise = raise }] });
        data.aiPersonas.Add(new() { id = id, preflopBehaviourId = id, afterPreflopBehaviourId = id, raiseBehaviourId = id });
        return data.GetAIPersona(id);

        List<T> Rows<T>() where T : AIReaction, new() =>
            [.. AllConditions.Select(condition => Row<T>(condition, action(condition), bluff))];
    }

    private static T Row<T>(AIBehaviourCondition condition, AIBehaviourAction action, string bluff) where T : AIReaction, new()
    {
        var row = new T { condition = condition };
        // With one action for all positions, a seat can affect the outcome only through the bluff
        // chance.
        row.earlyAction = row.midAction = row.lateAction = row.blindsAction = action;
        row.earlyPositionBluffChanceModifier = row.middlePositionBluffChanceModifier = bluff;
        row.latePositionBluffChanceModifier = row.blindsPositionBluffChanceModifier = bluff;
        return row;
    }
}
