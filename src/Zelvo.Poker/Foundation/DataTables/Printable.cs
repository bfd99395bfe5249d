namespace Zelvo.GoogleDriveAccess;

/// <summary>Lists as this plug-in prints them: "[a, b]".</summary>
internal static class Printable
{
    public static string ToPrintableString<T>(IEnumerable<T> items) => $"[{string.Join(", ", items)}]";

    public static string ToPrintableString<T>(IEnumerable<T> items, Func<T, string> print) => ToPrintableString(items.Select(print));
}
