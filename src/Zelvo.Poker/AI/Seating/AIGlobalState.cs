using Zelvo.GoogleDriveAccess;
using Zelvo.Poker.Foundation;
using Zelvo.ProjectPluginParameters;

namespace Zelvo.Poker.AI;

/// <summary>The switch that allows computer opponents, and the start-up download of their spawn table.</summary>
public sealed class AIGlobalState : Component
{
    private const string EnabledPreference = "enabled_AI";
    private const string AddressParameter = "AI_config_url";
    private const float TimeLimit = 5;

    /// <summary>The first download has ended, whatever its outcome.</summary>
    public static bool aiGlobalStateLoaded => Application.Shared<State>().Loaded;

    /// <summary>The object of the latest download; destroyed once that has ended.</summary>
    public static AIGlobalState? instance => Application.Shared<State>().Instance;

    public static bool AIEnabled
    {
        get => GameData.Instance.globalVars.aiEnabled;
        set => GameData.Instance.globalVars.aiEnabled = value;
    }

    public static void Init()
    {
        AIEnabled = Preferences.GetInt(EnabledPreference, 1) == 1;
        RequestAiStatus();
    }

    /// <summary>Downloads the spawn table, on an object that lives just as long as that takes.</summary>
    public static void RequestAiStatus()
    {
        var download = Application.Shared<State>().Instance = CreationHelper.SpawnScriptInstance<AIGlobalState>();
        download.StartRoutine(download.GetAIServerStatus());
    }

    /// <summary>A text that isn't a whole spawn table counts as a failed download: the shipped cases stay.</summary>
    private static void Load(string text)
    {
        Log.Info($"TSV AI data {text}");
        string? failure;
        try
        {
            GameData.Instance.LoadAISpawnTable(TSVData.GetDataFromTSVText(text, TSVData.DefaultDescriptorRowNumber), out failure);
        }
        catch (ArgumentOutOfRangeException exception)
        {
            failure = exception.Message;
        }

        if (failure is not null)
        {
            LogFailure(failure);
        }
    }

    private static void LogFailure(string reason) => Log.Info($"Error while downloading ai status: {reason}");

    private IEnumerator GetAIServerStatus()
    {
        try
        {
            using var request = Fetch.Get(GameSettings.Current.Resolve(ParameterManager.Instance.Get(AddressParameter)));
            for (var timer = 0f; !request.IsDone && timer <= TimeLimit;)
            {
                timer += Time.DeltaTime;
                yield return null;
            }

            if (request is { IsDone: true, Error: null })
            {
                Load(request.Text);
            }
            else
            {
                LogFailure(request.Error ?? "timed out");
            }
        }
        finally
        {
            // Start-up waits for this flag, so nothing may keep it from being set.
            Application.Shared<State>().Loaded = true;
            GameObject.Destroy();
        }
    }

    private sealed class State
    {
        public bool Loaded { get; set; }

        public AIGlobalState? Instance { get; set; }
    }
}
