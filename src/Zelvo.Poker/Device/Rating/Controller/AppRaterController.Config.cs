/*
 * Loads the rating prompt's settings in two steps. Init first reads the project's parameters into
 * the shared RaterConfig and then, unless the player has already rated, downloads a JSON
 * configuration into the same object. The outcome is kept in State, where CanShowRaterForTrigger
 * looks to hold the prompt back during a download. The rating test and any override of the address
 * must be set before Init, which uses them straight away.
 */
using System.Text.Json;
using Zelvo.Poker;
using Zelvo.ProjectPluginParameters;

namespace Zelvo.Rater.Controller;

// The remote configuration is asked for once in a run. Whatever goes wrong with it, the project's parameters hold.
public static partial class AppRaterController
{
    /// <summary>The page that a high rating opens. It may be relative to the server.</summary>
    public static string ReviewUrl => Config.ReviewUrl;

    /// <summary>How often the prompt may be put off; 0 for no limit.</summary>
    public static int maxSkipsToDisable => Config.maxSkipsToDisable;

    /// <summary>Null until the download has ended; false if it failed.</summary>
    public static bool? ConfigReceived => Own.configReceived;

    private static RaterConfig Config => Application.Shared<RaterConfig>();

    public static void Init()
    {
        // Comes first, so that there are values to fall back on if no download is made or it
        // fails.
        LoadInitialValues();
        if (ShouldTryDownloading())
        {
            DownloadConfig();
        }
    }

    /// <summary>
    /// Once the player has rated, the prompt stays closed, so its configuration is not needed.
    /// </summary>
    public static bool ShouldTryDownloading() => !Own.alreadyRated();

    public static void SetConfigUrlOverride(string url) => Own.jsonUrlOverride = url;

    public static AnalyticsEvent? GetAnalyticsEventFor(RaterResult result)
    {
        // An undefined result is only reported; the switch below then gives it the event for
        // later.
        if (!Enum.IsDefined(result))
        {
            Log.Warning($"{Tag}Analytics fallen through: {result}");
        }

        return result switch
        {
            RaterResult.NotShown => null,
            RaterResult.Low => Config.analyticsEventLow,
            RaterResult.High => Config.analyticsEventHigh,
            RaterResult.CameBackAfterHigh => Config.analyticsEventCameBackAfterHigh,
            _ => Config.analyticsEventLater,
        };
    }

    private static void LoadInitialValues() =>
        Config.LoadValues(ParameterManager.Instance.GetAll(key => key.StartsWith("apprater_", StringComparison.Ordinal)));

    private static void DownloadConfig()
    {
        // Null here, together with the flag below, makes CanShowRaterForTrigger answer
        // ConfigBeingDownloaded. Both are set before the request because GetText can fail before
        // it returns, and its result must not be overwritten.
        Own.configReceived = Own.debugConfigValid = null;
        Own.debugConfigDownloadAttempted = true;
        var url = Own.jsonUrlOverride != "" ? Own.jsonUrlOverride : Config.jsonUrl;
        if (url == "")
        {
            ConfigDownloadFailure("Empty url");
            return;
        }

        DownloadManager.GetText(Fetch.Get(GameSettings.Current.Resolve(url)), json => SetConfig(json, "remote"), ConfigDownloadFailure);
    }

    /// <summary>
    /// Setting false ends the wait, and the prompt may then open on the values loaded at the start.
    /// </summary>
    private static void ConfigDownloadFailure(string error)
    {
        Own.configReceived = false;
        Log.Warning($"{Tag}Remote config retrieval failed: {error}");
    }

    private static void SetConfig(string json, string configSource)
    {
        // Says only that the download has ended, so it is set before parsing; debugConfigValid
        // tells whether the text could be used.
        Own.configReceived = true;
        try
        {
            Config.LoadJson(json, Own.conditions);
            Own.debugConfigValid = true;
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            // Only these two kinds of exception lead back to the base values; others pass on to
            // the caller.
            var what = exception is JsonException
                ? $"Invalid {configSource} config format"
                : $"Exception during {configSource} config set";
            Log.Error($"{Tag}{what}, reloading base values\n Message: {exception.Message}");
            // Loaded again in case LoadJson had already changed some values when it threw.
            LoadInitialValues();
            Own.debugConfigValid = false;
        }
    }

    /// <summary>
    /// Parse keeps the first two parts, so "rater|low|x" gives the category rater and the action
    /// low, while "rater" alone gives null.
    /// </summary>
    public sealed record AnalyticsEvent(string category, string action)
    {
        /// <summary>Reads "category|action"; null for any other text.</summary>
        public static AnalyticsEvent? Parse(string text) => text.Split('|') is [var first, var second, ..] ? new(first, second) : null;
    }
}
