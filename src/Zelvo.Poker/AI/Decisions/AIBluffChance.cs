using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.AI;

/// <summary>A computer player bluffs more with a large stack, with outs, and when it acts late.</summary>
/// <param name="tag">Begins the log lines.</param>
public sealed class AIBluffChance(AIBluffParameters parameters, string tag = "")
{
    /// <summary>From 0 up to the position's modifier. A range or weights that leave no room count as 0.</summary>
    public float CalculateBluffChance(float stackShare, float handPotential, TablePosition position)
    {
        var stack = GetValueClamp(parameters.minStackFactor, parameters.maxStackFactor, stackShare);
        var hand = GetValueClamp(parameters.minEhsFactor, parameters.maxEhsFactor, handPotential);
        var modifier = GetPositionModifier(position);
        Log.Info($"{tag}CalculateBluffChance, stackValueClamp: {stack}, hsValueClamp: {hand}, positionModifier: {modifier}");
        return GetBluffChance(
            GetResult(stack, parameters.minStackFactor, parameters.maxStackFactor, parameters.stackModifier),
            GetResult(hand, parameters.minEhsFactor, parameters.maxEhsFactor, parameters.ehsModifier),
            modifier);
    }

    // Math.Clamp throws when a data table has the bounds the wrong way round.
    private static float GetValueClamp(float min, float max, float value) => Math.Max(min, Math.Min(value, max));

    private static float GetResult(float value, float min, float max, float weight) =>
        min < max ? (value - min) / (max - min) * weight : 0;

    private float GetBluffChance(float stackResult, float handResult, float positionModifier)
    {
        var weights = parameters.stackModifier + parameters.ehsModifier;
        return weights > 0 ? (stackResult + handResult) / weights * positionModifier : 0;
    }

    private float GetPositionModifier(TablePosition position)
    {
        if (!Enum.IsDefined(position))
        {
            Log.Error($"{tag}Invalid position: {position}");
        }

        return position switch
        {
            TablePosition.Blinds => parameters.blindsPositionModifier,
            TablePosition.Early => parameters.earlyPositionModifier,
            TablePosition.Mid => parameters.middlePositionModifier,
            TablePosition.Late => parameters.latePositionModifier,
            _ => 0,
        };
    }
}
