/*
 * Gates the rating prompt behind an ordered series of checks. The game registers its tests,
 * figures and launch action through the Set methods, which keep them in a State shared through the
 * application. Init loads the settings and may start a download. ShowAppRater then asks
 * CanShowRaterForTrigger and runs the launch action only on Ok, so without a registered action the
 * prompt stays closed.
 */
namespace Zelvo.Rater.Controller;

/// <summary>Decides whether the rating prompt may open. All it knows of the game are the tests and figures it is given.</summary>
public static partial class AppRaterController
{
    public const string Tag = "[AppRaterController] ";

    /// <summary>
    /// Handlers are kept in State and not in a static field, so they last as long as the
    /// application's shared object.
    /// </summary>
    public static event Action? RaterWillOpen
    {
        add => Own.WillOpen += value;
        remove => Own.WillOpen -= value;
    }

    /// <summary>The prompt opens at most once in a run.</summary>
    public static bool ShownInSession => Own.ShownInSession;

    private static State Own => Application.Shared<State>();

    public static void SetRaterLaunchAction(Action launch) => Own.launchRaterWindow = launch;

    public static void SetRaterHasRatedFunc(Func<bool> test) => Own.alreadyRated = test;

    public static void SetRaterHasSkippedTooMuchTimes(Func<bool> test) => Own.skippedTooMuchTimes = test;

    public static void SetRaterWindowReadinessGetter(Func<bool> test) => Own.isRaterWindowReady = test;

    /// <summary>Requires a figure of the game, a bool or an int, to stand so to the configured value of that name.</summary>
    public static void SetCondition<T>(string conditionName, Func<T> getter, ConditionOperator comparisonOperator)
        where T : struct, IComparable<T>
    {
        // A missing target is only logged. The condition is registered all the same and looks its
        // target up at each check, so it keeps the prompt closed until the configuration supplies
        // a value.
        if (Config.TargetValue(conditionName) is null)
        {
            Log.Error($"Key not found: {conditionName}");
        }

        // A target of another type, such as a bool for an int figure, becomes null in the cast,
        // and the condition then fails. Registering a name again replaces its earlier condition.
        Own.conditions[conditionName] = new Condition<T>(() => Config.TargetValue(conditionName) as T?, getter, comparisonOperator);
    }

    /// <summary>
    /// The first arm that matches decides, so their order is also the priority of the reasons. The
    /// first needs both fields, because configReceived is also null when no download was attempted,
    /// and the project's values then apply. The game's own tests run only once the flags and the
    /// trigger have passed. With no conditions registered, that check holds.
    /// </summary>
    public static RaterShowResult CanShowRaterForTrigger(string trigger) => Own switch
    {
        { configReceived: null, debugConfigDownloadAttempted: true } => RaterShowResult.ConfigBeingDownloaded,
        { ShownInSession: true } => RaterShowResult.AlreadyShown,
        _ when !Config.raterEnabled => RaterShowResult.IsNotEnabled,
        _ when trigger != Config.raterTrigger => RaterShowResult.InactiveTrigger,
        var own when own.alreadyRated() => RaterShowResult.AlreadyRated,
        var own when own.skippedTooMuchTimes() => RaterShowResult.SkippedTooManyTimes,
        var own when own.launchRaterWindow is null || !own.isRaterWindowReady() => RaterShowResult.WindowNotReady,
        _ when Application.Current.Host.Device.Reachability == Reachability.NotReachable => RaterShowResult.NoConnection,
        var own when !own.conditions.Values.All(condition => condition.IsSatisfied()) => RaterShowResult.ConditionsNotSatisfied,
        _ => RaterShowResult.Ok,
    };

    /// <summary>Opens the prompt if it may open, and says whether it did.</summary>
    public static bool ShowAppRater(string trigger)
    {
        if (CanShowRaterForTrigger(trigger) != RaterShowResult.Ok)
        {
            return false;
        }

        // Set before any handler runs, so that a call to ShowAppRater from a handler or from the
        // launch action gets AlreadyShown and cannot open a second prompt.
        Own.ShownInSession = true;
        Own.WillOpen?.Invoke();
        Log.Info($"{Tag}Launching rater");
        // Ok is answered only when a launch action is set, hence the null-forgiving operator.
        Own.launchRaterWindow!();
        return true;
    }

    public static string GetDebugString() => string.Concat(DebugLines().Select(line => line + "\n"));

    /// <summary>
    /// A dash stands for null: for the received config, that no download has ended; for its
    /// validity, that no downloaded text has been read.
    /// </summary>
    private static IEnumerable<string> DebugLines() =>
    [
        $"Config download attempted: {Own.debugConfigDownloadAttempted}",
        $"Received config: {Own.configReceived?.ToString() ?? "-"}",
        $"Config valid: {Own.debugConfigValid?.ToString() ?? "-"}",
        $"Config name: {Config.currentConfigName}",
        $"Review url: {ReviewUrl}",
        $"Condition count: {Own.conditions.Count}",
        $"Trigger: {Config.raterTrigger}",
        .. Own.conditions.Select(condition => $"{condition.Key} => {condition.Value.GetDebugString()}"),
    ];

    /// <summary>
    /// The defaults let the prompt through where the game registers no test: the window counts as
    /// ready, and the player as not having rated or skipped too often. The launch action has no
    /// default.
    /// </summary>
    private sealed class State
    {
        /// <summary>
        /// Ordered, so that conditions are checked and listed as they were registered.
        /// </summary>
        public readonly OrderedDictionary<string, ICondition> conditions = [];
        public Action? WillOpen, launchRaterWindow;
        public Func<bool> isRaterWindowReady = () => true, alreadyRated = () => false, skippedTooMuchTimes = () => false;
        public string jsonUrlOverride = "";
        public bool ShownInSession, debugConfigDownloadAttempted;
        public bool? configReceived, debugConfigValid;
    }
}
