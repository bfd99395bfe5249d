using System.Globalization;
using Extensions.Printables;
using Zelvo.GoogleDriveAccess;

namespace Zelvo.Poker.Foundation;

/// <summary>
/// A row of a named data table, read by column. Every complaint about a cell says where it is: a lenient reading logs a
/// warning and gives 0, while a strict one, or a missing column, throws a <see cref="FormatException"/>.
/// </summary>
public sealed class TableRow(string table, TSVData.Row cells)
{
    public string Id => Text("id");

    public static List<TableRow> AllOf(string table, TSVData data) => [.. data.Select(cells => new TableRow(table, cells))];

    public string Describe(string column, string problem) => $"{table}, line {cells.Line}, column {column}: {problem}";

    public bool Has(string column) => cells.ContainsKey(column);

    public string Text(string column)
    {
        try
        {
            return cells[column];
        }
        catch (KeyNotFoundException exception)
        {
            throw new FormatException(Describe(column, "the header lacks it"), exception);
        }
    }

    public int Int(string column) => ToInt(column, Text(column));

    public long Long(string column) => GameDataUtils.TryParseLong(Text(column)) ?? Zero(column, Text(column));

    public float Float(string column) => GameDataUtils.TryParseEitherFloat(Text(column)) ?? Zero(column, Text(column));

    public bool Flag(string column) => GameDataUtils.ToBool(Text(column));

    /// <summary>The numbers of one cell. An empty piece counts, as 0.</summary>
    public int[] Ints(string column, char separator) =>
        Array.ConvertAll(Text(column).Split(separator), piece => ToInt(column, piece));

    public int StrictInt(string column) => Helper.TryParseNullableInt(Text(column)) ?? throw Unreadable(column);

    public long StrictLong(string column) => GameDataUtils.TryParseLong(Text(column)) ?? throw Unreadable(column);

    public float StrictFloat(string column) =>
        GameDataUtils.TryParseFloat(Text(column), NumberFormatInfo.InvariantInfo) ?? throw Unreadable(column);

    public T Word<T>(string column, IReadOnlyDictionary<string, T> words) where T : struct, Enum
    {
        var word = Text(column);
        if (!words.ContainsKey(word))
        {
            Log.Warning(Describe(column, $"\"{word}\" is none of {words.Keys.ToPrintableString()}"));
        }

        return EnumParser.ParseEnum(word, words);
    }

    /// <summary>The names of the columns numbered 1, 2, and so on, up to the first that the row lacks.</summary>
    public IEnumerable<string> NumberedColumns(Func<int, string> nameOf) =>
        Enumerable.Range(1, cells.Count).Select(nameOf).TakeWhile(Has);

    private int ToInt(string column, string text) => Helper.TryParseNullableInt(text) ?? Zero(column, text);

    private int Zero(string column, string text)
    {
        Log.Warning(NotANumber(column, text));
        return 0;
    }

    private FormatException Unreadable(string column) => new(NotANumber(column, Text(column)));

    private string NotANumber(string column, string text) => Describe(column, $"\"{text}\" is not a number that fits here");
}
