/*
 * Pins how tab-separated text becomes rows. Read's tests take the header from the second line, and
 * the tabs of the first line set how many columns are read. Cells stay raw, while header names are
 * trimmed and the markers are matched by exact case.
 */
using Zelvo.GoogleDriveAccess;

namespace Zelvo.Poker.Tests.Foundation;

public sealed class TSVDataTests : BareClientTest
{
    /// <summary>
    /// A column with an empty or repeated header is dropped. A final line break makes an empty row
    /// only when there is a single column, where an empty line is wide enough.
    /// </summary>
    [Theory]
    [InlineData("|\r\na|b\r\nx|1", "a=x b=1")]
    [InlineData("|\r\na|b\r\nx|1\r\n", "a=x b=1")]
    [InlineData("\na\nx\n", "a=x; a=")]
    [InlineData("|\na|b|c\nx|1|2|3", "a=x b=1")]
    [InlineData("|||\n a ||b|a\n 1 |2|3\r|4", "a= 1  b=3\r")]
    [InlineData("\na\n#IGNORE\n#ignore\n#EOF\nx", "a=#ignore")]
    [InlineData("|\na|b\n", "")]
    [InlineData("", "")]
    public void Lines_become_rows_of_raw_cells(string text, string expected)
    {
        var rows = Read(text).Select(row => string.Join(' ', row.Select(cell => $"{cell.Key}={cell.Value}")));

        Assert.Equal(expected, string.Join("; ", rows));
    }

    [Theory]
    [InlineData("|\na|b\nx\ny|1", 3)]
    [InlineData("|\na|b\nx|1\n\n", 4)]
    [InlineData("|\na|b\n#EOF|\nx", 4)]
    public void A_short_line_fails_the_read_and_is_named(string text, int line) =>
        Assert.StartsWith($"Line {line} ", Assert.Throws<ArgumentOutOfRangeException>(() => Read(text)).Message);

    [Fact]
    public void A_lookup_that_misses_is_logged_and_fails()
    {
        // With 1 as second argument the header is the first line, and the trailing tab gives b an
        // empty cell.
        var table = TSVData.GetDataFromTSVText("a\tb\n1\t", 1);

        Assert.Throws<KeyNotFoundException>(() => table[0]["c"]);
        Assert.Throws<ArgumentOutOfRangeException>(() => table[1]);

        Assert.Equal(["No key: c", "Trying to access over capacity: 1 vs 1"], Client.Log.Errors);
        Assert.Equal("{\n\ta: 1\n\tb: \n}", table[0].ToDebugString());
    }

    /// <summary>Reads a text in which "|" stands for the tab.</summary>
    internal static TSVData Read(string text) => TSVData.GetDataFromTSVText(text.Replace('|', '\t'));
}
