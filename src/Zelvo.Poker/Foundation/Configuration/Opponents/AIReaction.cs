using Zelvo.Poker.Engine;

namespace Zelvo.Poker.Foundation;

/// <summary>What a computer player does under one condition, by position. The same before and after the flop.</summary>
public abstract class AIReaction
{
    /// <summary>The bluff table of a position in which no bluff is considered.</summary>
    public const string NoBluff = "0";

    public AIBehaviourCondition condition;
    public AIBehaviourAction earlyAction;
    public AIBehaviourAction midAction;
    public AIBehaviourAction lateAction;
    public AIBehaviourAction blindsAction;
    public string earlyPositionBluffChanceModifier = NoBluff;
    public string middlePositionBluffChanceModifier = NoBluff;
    public string latePositionBluffChanceModifier = NoBluff;
    public string blindsPositionBluffChanceModifier = NoBluff;

    public AIBehaviourAction GetActionForPosition(TablePosition position) => position switch
    {
        TablePosition.Blinds => blindsAction,
        TablePosition.Early => earlyAction,
        TablePosition.Mid => midAction,
        TablePosition.Late => lateAction,
        _ => Invalid(position, AIBehaviourAction.Fold),
    };

    /// <summary>The one id of the pre-flop, post-flop and raise tables to play by while bluffing, or <see cref="NoBluff"/>.</summary>
    public string GetBluffTableForPosition(TablePosition position) => position switch
    {
        TablePosition.Blinds => blindsPositionBluffChanceModifier,
        TablePosition.Early => earlyPositionBluffChanceModifier,
        TablePosition.Mid => middlePositionBluffChanceModifier,
        TablePosition.Late => latePositionBluffChanceModifier,
        _ => Invalid(position, NoBluff),
    };

    private static T Invalid<T>(TablePosition position, T answer)
    {
        Log.Error($"Invalid position: {position}");
        return answer;
    }
}
