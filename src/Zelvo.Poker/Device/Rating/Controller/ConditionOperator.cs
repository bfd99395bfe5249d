/*
 * Names the comparisons with the game's figure first, so LessThan means a figure below the target.
 */
namespace Zelvo.Rater.Controller;

public enum ConditionOperator
{
    Equal,
    NotEqual,
    LessThan,
    LEqualThan,
    GreaterThan,
    GEqualThan,
}
