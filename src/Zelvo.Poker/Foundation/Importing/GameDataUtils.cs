using System.Globalization;
using Zelvo.GoogleDriveAccess;
using Zelvo.Poker.Foundation;

namespace Data.Utils;

/// <summary>Lenient conversions of table cells: what can't be read is 0.</summary>
public static class GameDataUtils
{
    private static readonly NumberFormatInfo DecimalComma = NumberFormatInfo.ReadOnly(new() { NumberDecimalSeparator = "," });

    public static int ToInt(string text) => Helper.TryParseNullableInt(text) ?? 0;

    public static long ToLong(string text) => TryParseLong(text) ?? 0;

    /// <summary>Takes a decimal comma or a decimal point, as spreadsheets export either.</summary>
    public static float ToFloat(string text) => TryParseEitherFloat(text) ?? 0;

    public static bool ToBool(string text) => text == "1";

    public static int GetInt(TSVData.Row row, string column) => row.TryGetValue(column, out var cell) ? ToInt(cell) : 0;

    /// <exception cref="FormatException">The text is not exactly a member's name.</exception>
    public static T ToEnum<T>(string text) where T : struct, Enum => Enum.GetNames<T>().Contains(text)
        ? Enum.Parse<T>(text)
        : throw new FormatException($"{typeof(T).Name} has no member \"{text}\".");

    /// <summary>Groups in the order in which their keys first occur.</summary>
    public static OrderedDictionary<string, List<TRow>> GetGroupedRows<TRow>(IEnumerable<TRow> rows, Func<TRow, string> keyOf) =>
        new(rows.GroupBy(keyOf).Select(group => KeyValuePair.Create(group.Key, group.ToList())));

    public static void DestroyAllChildren(GameObject parent)
    {
        foreach (var child in parent.Children.Reverse())
        {
            child.Destroy();
        }
    }

    internal static long? TryParseLong(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    internal static float? TryParseEitherFloat(string text) =>
        TryParseFloat(text, DecimalComma) ?? TryParseFloat(text, NumberFormatInfo.InvariantInfo);

    internal static float? TryParseFloat(string text, NumberFormatInfo format) =>
        float.TryParse(text, NumberStyles.Float, format, out var value) && float.IsFinite(value) ? value : null;
}
