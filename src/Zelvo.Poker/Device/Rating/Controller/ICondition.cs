namespace Zelvo.Rater.Controller;

public interface ICondition
{
    bool IsSatisfied();

    string GetDebugString();

    /// <summary>Whether a configured value is of the kind that this condition compares.</summary>
    bool Accepts(object target);
}
