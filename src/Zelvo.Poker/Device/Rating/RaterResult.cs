namespace Zelvo.Rater;

/// <summary>The outcome of a prompt.</summary>
public enum RaterResult
{
    NotShown,
    Later,
    Low,
    High,
    CameBackAfterHigh,
}
