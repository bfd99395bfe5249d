/*
 * Holds the rating prompt's settings as raw text by key and converts them to flags, numbers and
 * events when a property is read. LoadValues swaps in a whole map and refreshes the typed targets
 * that conditions compare against. LoadJson checks a remote JSON object first and passes it to
 * LoadValues only when each check has succeeded, so a rejected file leaves the earlier settings in
 * force.
 */
using System.Globalization;
using System.Text.Json;
using static Zelvo.Rater.Controller.AppRaterController;

namespace Zelvo.Rater.Controller;

/// <summary>The prompt's "apprater_" values: the project's parameters at first, and the remote file's once that is accepted.</summary>
internal sealed class RaterConfig
{
    private const string AnalyticsPrefix = "apprater_analytics_";

    private readonly Dictionary<string, object> targetValues = [];

    /// <summary>
    /// LoadValues adds each condition key it meets, so a condition loaded once must also be present
    /// in every later remote configuration.
    /// </summary>
    private readonly List<string> requiredKeys =
    [
        "apprater_config_id", "apprater_cond_gamesession", "apprater_cond_game_counter", "apprater_cond_minimum_game_balance",
        "apprater_cond_minimum_win_in_row", "apprater_trigger", "apprater_enabled", "apprater_config_url", "apprater_link",
    ];

    /// <summary>
    /// Until the first load the prompt counts as enabled and each other setting reads as empty
    /// text.
    /// </summary>
    private Dictionary<string, string> values = new() { ["apprater_enabled"] = "true" };

    public string currentConfigName => Text("apprater_config_id");

    public string raterTrigger => Text("apprater_trigger");

    public string jsonUrl => Text("apprater_config_url");

    public bool raterEnabled => Text("apprater_enabled") is "true" or "YES";

    public string ReviewUrl => Text("apprater_link");

    /// <summary>
    /// A missing key or a text that is no int gives 0, which turns the skip limit off.
    /// </summary>
    public int maxSkipsToDisable => ReadTarget(Text("apprater_not_now_never_show")) as int? ?? 0;

    public AnalyticsEvent? analyticsEventLater => EventOf("later");

    public AnalyticsEvent? analyticsEventLow => EventOf("1-3");

    public AnalyticsEvent? analyticsEventHigh => EventOf("4-5");

    public AnalyticsEvent? analyticsEventCameBackAfterHigh => EventOf("back-4-5");

    /// <summary>A bool, an int or a text. It stays when a later configuration no longer has its key.</summary>
    public object? TargetValue(string key) => targetValues.GetValueOrDefault(key);

    public void LoadValues(Dictionary<string, string> map)
    {
        // The map is kept, not copied, so the caller must not change it afterwards.
        values = map;
        foreach (var (key, text) in map.Where(entry => entry.Key.Contains("_cond_", StringComparison.Ordinal)))
        {
            if (!requiredKeys.Contains(key))
            {
                requiredKeys.Add(key);
            }

            if ((targetValues[key] = ReadTarget(text)) is string)
            {
                Log.Warning($"{Tag}Treating key: {key} as string");
            }
        }
    }

    /// <summary>Takes a remote configuration whole, or not at all.</summary>
    /// <exception cref="JsonException">The text is no JSON object.</exception>
    /// <exception cref="FormatException">A value is missing or of the wrong kind.</exception>
    public void LoadJson(string json, IReadOnlyDictionary<string, ICondition> conditions)
    {
        var members = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? throw new JsonException("It is null.");
        // Only JSON strings are accepted: "5" in quotes passes, while a bare 5 or true is refused.
        var map = members.ToDictionary(member => member.Key, member => AsText(member.Value) ?? throw WrongKind(member.Key));
        // A missing key and an empty value both read as "" here, so one search finds either; the
        // message then tells them apart.
        if (requiredKeys.Find(key => map.GetValueOrDefault(key, "") == "") is { } lacking)
        {
            throw new FormatException(map.ContainsKey(lacking)
                ? $"No value for required key in new config: {lacking}"
                : $"No required key in new config: {lacking}");
        }

        foreach (var (key, text) in map)
        {
            var isBadEvent = key.StartsWith(AnalyticsPrefix, StringComparison.Ordinal) && !text.Contains('|');
            // A key without a condition yields null, which is not equal to false, so unknown keys
            // pass.
            if (isBadEvent || conditions.GetValueOrDefault(key)?.Accepts(ReadTarget(text)) == false)
            {
                throw WrongKind(key);
            }
        }

        LoadValues(map);
    }

    private static string? AsText(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static FormatException WrongKind(string key) => new($"Wrong kind of value for key in new config: {key}");

    /// <summary>
    /// "true" becomes a bool and "12" the int 12, while "True", "1.5" and "3000000000", which
    /// overflows an int, stay text.
    /// </summary>
    private static object ReadTarget(string text) => text switch
    {
        "true" => true,
        "false" => false,
        _ => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : text,
    };

    private AnalyticsEvent? EventOf(string outcome) => AnalyticsEvent.Parse(Text(AnalyticsPrefix + outcome));

    private string Text(string key) => values.GetValueOrDefault(key, "");
}
