namespace Zelvo.GoogleDriveAccess;

/// <summary>
/// A table read from tab-separated text: rows of raw cells, addressed by the names in a header line. There is no quoting.
/// A first cell "#IGNORE" skips its line and "#EOF" ends the table.
/// </summary>
public sealed partial class TSVData : IReadOnlyList<TSVData.Row>
{
    public const int DefaultDescriptorRowNumber = 2;

    private const string Tag = "[TSVData] ";

    private static readonly string[] newlineChars = ["\r\n", "\n"];

    private readonly List<Row> rows = [];

    public int Count => rows.Count;

    public Row this[int index]
    {
        get
        {
            if (index >= Count)
            {
                Log.Error($"Trying to access over capacity: {index} vs {Count}");
            }

            return rows[index];
        }
    }

    /// <summary>Reads a table whose header is on the given line, counted from 1; -1 stands for the second.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A line has fewer cells than the first.</exception>
    public static TSVData GetDataFromTSVText(string text, int descriptorRowNumber = -1)
    {
        var headerLine = descriptorRowNumber == -1 ? DefaultDescriptorRowNumber : descriptorRowNumber;
        ArgumentOutOfRangeException.ThrowIfLessThan(headerLine, 1, nameof(descriptorRowNumber));
        var lines = GetMatrixFromTSVText(text);
        var table = new TSVData();
        if (lines.Length <= headerLine)
        {
            Log.Warning($"{Tag}{(lines.Length < headerLine ? "No descriptor row" : "No data")}");
        }

        for (var i = headerLine; i < lines.Length && lines[i][0] != "#EOF"; i++)
        {
            if (lines[i][0] != "#IGNORE")
            {
                table.Add(MakeRow(lines[headerLine - 1], lines[i], i + 1));
            }
        }

        return table;
    }

    public static TSVData GetDataFromTSVFile(string path, int descriptorRowNumber = -1) =>
        GetDataFromTSVText(File.ReadAllText(path), descriptorRowNumber);

    /// <summary>The cells of every line, cut to the width of the first.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A line has fewer cells than the first.</exception>
    public static string[][] GetMatrixFromTSVText(string text)
    {
        var lines = Array.ConvertAll(text.Split(newlineChars, StringSplitOptions.None), line => line.Split('\t'));
        var width = lines[0].Length;

        // Editors end a file with a line break. Only in a single column could that mean an empty cell.
        if (width > 1 && lines[^1] is [""])
        {
            lines = lines[..^1];
        }

        var shortLine = Array.FindIndex(lines, cells => cells.Length < width);
        return shortLine < 0
            ? Array.ConvertAll(lines, cells => cells[..width])
            : throw new ArgumentOutOfRangeException(null, $"Line {shortLine + 1} has {lines[shortLine].Length} of {width} cells.");
    }

    public static string[][] GetMatrixFromTSVFile(string path) => GetMatrixFromTSVText(File.ReadAllText(path));

    public void Add(Row row) => rows.Add(row);

    public Row? FindRow(Predicate<Row> match) => rows.Find(match);

    public IEnumerator<Row> GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static Row MakeRow(string[] header, string[] cells, int line)
    {
        var row = new Row { Line = line };
        foreach (var (name, cell) in header.Zip(cells).Where(column => column.First != ""))
        {
            if (row.ContainsKey(name.Trim()))
            {
                Log.Warning($"{Tag}Duplicate descriptor: {name}");
            }
            else
            {
                row.Add(name.Trim(), cell);
            }
        }

        return row;
    }
}
