/*
 * Hands the rating plug-in the session figures and the means to test for and open the rating
 * window, then sets its analytics action.
 */
using Zelvo.Poker.Device;
using Zelvo.Rater.Standard;

namespace Zelvo.Poker.Shell;

/// <summary>Binds the rating plug-in to this game's figures and to the menu's window.</summary>
public sealed class StandardRater : StandardRaterBase<StandardRater>
{
    public static bool CanShowRaterWindow() => RaterWindow.instance is not null;

    public static void ShowRaterWindow() => RaterWindow.instance?.ShowRater();

    /// <summary>Nothing is sent anywhere.</summary>
    public static void ReportToAnalytics(string category, string action) =>
        Log.Info($"Reporting event to analytics: {category} | {action}");

    public override void Init()
    {
        // Calls the longer inherited overload. The figures go in as lambdas, so the plug-in gets
        // their current values whenever it calls them.
        Init(
            () => SessionInfo.Session, () => SessionInfo.GameCounter, () => SessionInfo.GameBalance, () => SessionInfo.WonInARow,
            CanShowRaterWindow, ShowRaterWindow);
        SetAnalyticsAction(ReportToAnalytics);
    }

    protected override void ThankForFeedback() => PopupContent.ThanksForFeedbackPopup();
}
