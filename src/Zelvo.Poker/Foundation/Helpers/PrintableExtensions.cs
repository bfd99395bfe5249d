using System.Globalization;

namespace Extensions.Printables;

/// <summary>Dumps collections for log lines.</summary>
public static class PrintableExtensions
{
    private static readonly Options Horizontal = new("{ ", ", ", " }");
    private static readonly Options Vertical = new("{\n  ", ",\n  ", "\n}");

    public static string ToPrintableString<T>(this IEnumerable<T>? items, PrintDir direction = PrintDir.Horizontal) =>
        items.ToPrintableString(item => item, direction);

    public static string ToPrintableString<T, TValue>(
        this IEnumerable<T>? items, Func<T, TValue> projection, PrintDir direction = PrintDir.Horizontal)
    {
        if (items is null)
        {
            return "<nullCollection>";
        }

        var texts = items.Select(item => ToString(projection(item))).ToList();
        var options = direction == PrintDir.Vertical ? Vertical : Horizontal;
        return texts.Count == 0 ? "{}" : (options.opening + string.Join(options.separator, texts)).TrimEnd() + options.ending;
    }

    public static string ToString<T>(T item) => item is null ? "null" : Convert.ToString(item, CultureInfo.InvariantCulture) ?? "";

    private sealed record Options(string opening, string separator, string ending);
}
