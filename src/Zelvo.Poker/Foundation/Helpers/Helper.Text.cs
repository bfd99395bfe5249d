using System.Globalization;

namespace Zelvo.Poker.Foundation;

public static partial class Helper
{
    public static string PrintDictionary<TValue>(IEnumerable<KeyValuePair<string, TValue>> map) =>
        string.Concat(map.Select(entry => FormattableString.Invariant($"{entry.Key} => {entry.Value}\n")));

    public static string DictionaryToString<TValue>(IEnumerable<KeyValuePair<string, TValue>> map, char separator) =>
        string.Join(separator, map.Select(entry => FormattableString.Invariant($"{entry.Key}{separator}{entry.Value}")));

    public static string BoolArrayToString(bool[] values) => string.Concat(values);

    public static string IntArrayToString(int[]? values, char? separator = null) =>
        string.Join(separator.ToString(), (values ?? []).Select(value => value.ToString(CultureInfo.InvariantCulture)));

    public static bool[] ParseStringToBoolArray(string text) => [.. text.Select(character => character == '1')];

    public static int[] ParseStringToIntArray(string digits) => [.. digits.Select(digit => digit - '0')];

    public static int[] ParseStringToIntArray(string text, char delimiter) =>
        [.. text.Split(delimiter).Select(part => int.Parse(part, CultureInfo.InvariantCulture))];

    /// <summary>Reads alternating keys and values. Of a repeated key the first value counts.</summary>
    public static Dictionary<string, string> ParseStringToDictionary(string text, char delimiter)
    {
        var map = new Dictionary<string, string>();
        foreach (var pair in text.Split(delimiter).Chunk(2))
        {
            if (pair is [var key, var value] && !map.TryAdd(key, value))
            {
                Log.Warning($"Duplicate key: {key}");
            }
        }

        return map;
    }

    public static int? TryParseNullableInt(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
}
