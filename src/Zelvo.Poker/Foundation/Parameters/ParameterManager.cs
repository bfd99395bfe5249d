/*
 * Finds the platform's parameters in two resource reads: the first text names the platform, and
 * that name completes the path of the JSON configuration. The shared instance keeps the result, so
 * its lookups read no resource again.
 */
namespace Zelvo.ProjectPluginParameters;

/// <summary>The plug-ins' settings for the platform that this build is for.</summary>
public sealed class ParameterManager
{
    private const string PlatformPath = "project-plugin-params-current";
    private const string ConfigPathPrefix = "project-plugin-params-config-";

    /// <summary>
    /// When no configuration is found the empty one stands in, so Get logs the key and returns the
    /// empty text.
    /// </summary>
    private readonly ParameterConfig currentConfig = LoadConfig() ?? new ParameterConfig();

    public static ParameterManager Instance => Application.Shared<ParameterManager>();

    public static string GetCurrentPlatformString() => Load(PlatformPath, "No platform config at path: ") ?? "";

    /// <summary>
    /// The platform text is appended untrimmed, so a line break at its end would become part of the
    /// path.
    /// </summary>
    public static ParameterConfig? LoadConfig() =>
        Load(ConfigPathPrefix + GetCurrentPlatformString(), "No config at path: ") is { } json
            ? ParameterConfig.FromJson(json)
            : null;

    /// <inheritdoc cref="ParameterConfig.Get"/>
    public string Get(string key) => currentConfig.Get(key);

    /// <inheritdoc cref="ParameterConfig.GetAll"/>
    public Dictionary<string, string> GetAll(Predicate<string>? predicate) => currentConfig.GetAll(predicate);

    private static string? Load(string path, string whenMissing)
    {
        var text = Resources.LoadText(path);
        if (text is null)
        {
            Log.Error($"{whenMissing}{path}");
        }

        return text;
    }
}
