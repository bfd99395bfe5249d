/*
 * Tells whether the prompt may show; CanShow accepts only Ok.
 */
namespace Zelvo.Rater.Controller;

public enum RaterShowResult
{
    Ok,
    AlreadyShown,
    InactiveTrigger,
    AlreadyRated,
    IsNotEnabled,
    ConditionsNotSatisfied,
    ConfigBeingDownloaded,
    WindowNotReady,
    SkippedTooManyTimes,
    NoConnection,
}
