using Zelvo.Poker.Foundation;

namespace Zelvo.ProjectPluginParameters;

/// <summary>One platform's project parameters.</summary>
public sealed class ParameterConfig
{
    public Dictionary<string, string> parameters = [];

    public static ParameterConfig FromJson(string json) => FieldJson.Read<ParameterConfig>(json);

    /// <summary>A key that isn't configured is logged and gives the empty text.</summary>
    public string Get(string key)
    {
        if (parameters.TryGetValue(key, out var value))
        {
            return value;
        }

        Log.Error($"No key configured: {key}");
        return "";
    }

    /// <summary>A copy of the entries whose key is accepted.</summary>
    public Dictionary<string, string> GetAll(Predicate<string>? predicate) =>
        parameters.Where(entry => predicate?.Invoke(entry.Key) == true).ToDictionary();
}
