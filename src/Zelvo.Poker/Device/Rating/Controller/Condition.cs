/*
 * Tests one requirement for the rating prompt. Both getters run at every check, so a changed
 * figure or target counts at once; CompareTo gives their order, and Holds matches its sign against
 * the operator.
 */
namespace Zelvo.Rater.Controller;

/// <summary>Compares a figure of the game with a configured target. Without a target it never holds.</summary>
public sealed class Condition<T>(Func<T?> targetValueGetter, Func<T> gameValueGetter, ConditionOperator comparisonOperator) : ICondition
    where T : struct, IComparable<T>
{
    public ConditionOperator ComparisonOperator
    {
        get;
        // An undefined value is ignored and the earlier operator kept. The initializer below
        // writes the field directly, so an undefined one from the constructor stays, and Holds
        // then answers false.
        set => field = Enum.IsDefined(value) ? value : field;
    } = comparisonOperator;

    /// <summary>
    /// The figure stands on the left: 5 against a target of 3 compares as positive, so GreaterThan
    /// holds.
    /// </summary>
    public bool IsSatisfied() => (gameValueGetter(), targetValueGetter()) is (var game, { } target) && Holds(game.CompareTo(target));

    /// <summary>
    /// IsSatisfied calls the getters again, so the values printed and the result come from separate
    /// readings.
    /// </summary>
    public string GetDebugString() =>
        $"{gameValueGetter()} [{ComparisonOperator}] {targetValueGetter()?.ToString() ?? "null"} = {IsSatisfied()}";

    /// <summary>
    /// Nothing is converted: an int figure refuses a long or a text.
    /// </summary>
    public bool Accepts(object target) => target is T;

    private bool Holds(int order) => ComparisonOperator switch
    {
        ConditionOperator.Equal => order == 0,
        ConditionOperator.NotEqual => order != 0,
        ConditionOperator.LessThan => order < 0,
        ConditionOperator.LEqualThan => order <= 0,
        ConditionOperator.GreaterThan => order > 0,
        ConditionOperator.GEqualThan => order >= 0,
        _ => false,
    };
}
