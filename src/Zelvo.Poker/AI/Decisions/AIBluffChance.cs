using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.AI;

/// <summary>A computer player bluffs more with a large stack, with outs, and when it acts late.</summary>
public static class AIBluffChance
{
    /// <summary>From 0 up to the position's modifier. A range or weights that leave no room count as 0.</summary>
    public static float Calculate(AIBluffParameters parameters, float stackShare, float handPotential, TablePosition position)
    {
        var stack = Progress(stackShare, parameters.minStackFactor, parameters.maxStackFactor) * parameters.stackModifier;
        var hand = Progress(handPotential, parameters.minEhsFactor, parameters.maxEhsFactor) * parameters.ehsModifier;
        var weights = parameters.stackModifier + parameters.ehsModifier;
        return weights > 0 ? (stack + hand) / weights * GetPositionModifier(parameters, position) : 0;
    }

    private static float Progress(float value, float min, float max) =>
        min < max ? (Math.Clamp(value, min, max) - min) / (max - min) : 0;

    private static float GetPositionModifier(AIBluffParameters parameters, TablePosition position) => position switch
    {
        TablePosition.Blinds => parameters.blindsPositionModifier,
        TablePosition.Early => parameters.earlyPositionModifier,
        TablePosition.Mid => parameters.middlePositionModifier,
        TablePosition.Late => parameters.latePositionModifier,
        _ => 0,
    };
}
