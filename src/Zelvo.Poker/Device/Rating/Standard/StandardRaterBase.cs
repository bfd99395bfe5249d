/*
 * Keeps the player's rating and skip count, and connects a concrete rater to AppRaterController,
 * which decides whether the prompt may show. The protected Init loads the saved state, then gives
 * the controller its callbacks, conditions and window action. The window answers through NoAction,
 * LowAction or HighAction, which report to analytics and save what changed. After a high rating,
 * the next resume of the app is reported as well.
 */
using Zelvo.Poker;
using Zelvo.Rater.Controller;

namespace Zelvo.Rater.Standard;

/// <summary>Gives the controller the four usual conditions, carries out the window's three answers, and remembers them.</summary>
public abstract class StandardRaterBase<T> : Component where T : StandardRaterBase<T>, new()
{
    public const string PrefsKey = "Rater";
    public const string SkippedTimesPrefsKey = "RaterSkips";
    /// <summary>
    /// Stored in place of the count, so the prompt stays disabled after a restart, even if the
    /// configured limit has changed.
    /// </summary>
    public const int DisabledBySkipsValue = -1;

    private bool rated;
    private int skips;
    private bool ratedHighAndMinimized;
    private Action<string, string>? analyticsAction;

    public static T Instance
    {
        get
        {
            var slot = Application.Shared<Slot>();
            // Slot is nested in the generic class, so each T has its own. An instance that is no
            // longer alive is replaced, and the new one knows no saved state until its Init has
            // run.
            return slot.instance.IsAlive() ? slot.instance : slot.instance = CreateNew();
        }
    }

    public int MaxSkips => AppRaterController.maxSkipsToDisable;

    public string ReviewUrl => AppRaterController.ReviewUrl;

    public static string GetTag() => "[StandardRater] ";

    /// <summary>Wires the rater to the game.</summary>
    public abstract void Init();

    /// <param name="action">Takes a category and an action.</param>
    public void SetAnalyticsAction(Action<string, string> action) => analyticsAction = action;

    public bool CanShow(string trigger) => GetDebugResultForTrigger(trigger) == RaterShowResult.Ok;

    public bool Show(string trigger) => AppRaterController.ShowAppRater(trigger);

    public bool HasRatedAlready() => rated;

    public bool HasSkippedTooMuchTimes() => skips == DisabledBySkipsValue;

    /// <summary>The answer "Later".</summary>
    public void NoAction()
    {
        ReportToAnalytics(RaterResult.Later);
        // With a limit of 0 or less, skips are neither counted nor saved.
        if (MaxSkips > 0)
        {
            // With a limit of 3, the stored values run 1, 2, then -1: the third skip disables the
            // prompt instead of being counted.
            skips = skips + 1 >= MaxSkips ? DisabledBySkipsValue : skips + 1;
            Save();
        }
    }

    public void LowAction()
    {
        ThankForFeedback();
        Rate(RaterResult.Low);
    }

    public void HighAction()
    {
        Rate(RaterResult.High);
        // Set before the review page opens, since opening it can pause the app, and OnPauseChanged
        // needs the flag on return.
        ratedHighAndMinimized = true;
        OpenReviewURL();
    }

    public void OpenReviewURL() => Application.Current.Host.Device.OpenUrl(GameSettings.Current.Resolve(ReviewUrl));

    public void ReportToAnalytics(RaterResult result)
    {
        if (analyticsAction is null)
        {
            return;
        }

        // The events come from the current configuration, so an outcome without one is logged and
        // dropped.
        if (AppRaterController.GetAnalyticsEventFor(result) is { } report)
        {
            analyticsAction(report.category, report.action);
        }
        else
        {
            Log.Warning($"{GetTag()}Analytics reporting ignored: no event for {result}");
        }
    }

    /// <summary>
    /// Both values are written as one step, so a new rating is not stored beside an outdated skip
    /// count.
    /// </summary>
    public void Save() => Preferences.Atomically(() =>
    {
        Preferences.SetInt(PrefsKey, rated ? 1 : 0);
        Preferences.SetInt(SkippedTimesPrefsKey, skips);
    });

    public void Load() => (rated, skips) = (Preferences.GetInt(PrefsKey) == 1, Preferences.GetInt(SkippedTimesPrefsKey));

    public void SetParent(GameObject? parent) => GameObject.SetParent(parent);

    public void SetConfigUrlOverride(string urlOverride) => AppRaterController.SetConfigUrlOverride(urlOverride);

    public RaterShowResult GetDebugResultForTrigger(string trigger) => AppRaterController.CanShowRaterForTrigger(trigger);

    public string GetDebugString() => $"{AppRaterController.GetDebugString()}\nSkips to disable: "
        + (HasSkippedTooMuchTimes() ? $"Disabled ({MaxSkips})" : MaxSkips <= 0 ? "Not used" : $"{skips}/{MaxSkips}");

    protected void Init(
        Func<int> sessionGetter, Func<int> gameCounterGetter, Func<int> gameBalanceGetter, Func<int> wonInARowGetter,
        Func<bool> canLaunchWindowFunc, Action launchWindowAction)
    {
        // Comes first because the two callbacks registered next read the fields that it fills.
        Load();
        // The method itself is passed, not its present result, so the controller sees a later
        // rating without new wiring.
        AppRaterController.SetRaterHasRatedFunc(HasRatedAlready);
        AppRaterController.SetRaterHasSkippedTooMuchTimes(HasSkippedTooMuchTimes);
        AppRaterController.Init();
        // These four keys are also required by RaterConfig, so a remote configuration must give
        // each a value that is not empty.
        AppRaterController.SetCondition("apprater_cond_gamesession", sessionGetter, ConditionOperator.GEqualThan);
        AppRaterController.SetCondition("apprater_cond_game_counter", gameCounterGetter, ConditionOperator.GEqualThan);
        AppRaterController.SetCondition("apprater_cond_minimum_game_balance", gameBalanceGetter, ConditionOperator.GEqualThan);
        AppRaterController.SetCondition("apprater_cond_minimum_win_in_row", wonInARowGetter, ConditionOperator.GEqualThan);
        AppRaterController.SetRaterWindowReadinessGetter(canLaunchWindowFunc);
        AppRaterController.SetRaterLaunchAction(launchWindowAction);
    }

    /// <summary>What the player sees after a low rating.</summary>
    protected abstract void ThankForFeedback();

    protected override void OnPauseChanged(bool paused)
    {
        // Only the first resume after a high rating reports; clearing the flag keeps later ones
        // silent. The flag is not saved, so a restart loses it.
        if (!paused && ratedHighAndMinimized)
        {
            ratedHighAndMinimized = false;
            ReportToAnalytics(RaterResult.CameBackAfterHigh);
        }
    }

    private static T CreateNew() => new GameObject("StandardRater") { SurvivesSceneLoads = true }.AddComponent<T>();

    private void Rate(RaterResult result)
    {
        // Must precede Save, which writes the field as it stands.
        rated = true;
        ReportToAnalytics(result);
        Save();
    }

    private sealed class Slot
    {
        public T? instance;
    }
}
