/*
 * Tests the two ways of fetching many tables in one go. AutoDownloader works through a queue a
 * little at each Update, so the test has to tick it from World.Stepping. TableFolder.Refresh
 * fetches the whole catalogue in one call, then writes the tables and GameData.json into a folder
 * or leaves it untouched.
 */
using Zelvo.GoogleDriveAccess;

namespace Zelvo.Poker.Tests.DataTables;

public sealed class TableRefreshTests : DownloadTest
{
    [Fact]
    public void The_queue_waits_ten_seconds_after_too_many_requests_and_stops_at_any_other_error()
    {
        // One status is used up per request: shop gets 429 and then 200 on its second try, tables
        // gets 404, and exp is never asked for.
        var statuses = new Queue<int>([429, 200, 404]);
        Service.Sheet = _ => FetchResponse.Text("", statuses.Dequeue());
        var queue = new AutoDownloader();
        World.Stepping += () => queue.Update((float)World.StepLength);
        Array.ForEach(["shop", "tables", "exp"], queue.QueueFile);
        queue.Resume();

        World.RunUntil(() => statuses.Count == 2);
        // After 9.8 seconds no second request has been made and shop is still queued with the
        // other two, so the 429 did not count as finishing it.
        World.RunFor(9.8);
        Assert.Equal((2, 3), (statuses.Count, queue.QueuedFileCount));
        World.RunUntil(() => !queue.IsActive, within: 3);

        Assert.Equal([new("shop", "Success"), new("tables", "Error - 404 NotFound")], queue.finishedFiles);
        Assert.Equal(0, queue.GetQueuePosition("exp"));
    }

    /// <summary>
    /// When problem is null, status and answer are not used and every sheet is served as shipped.
    /// Otherwise they replace the answer for tables alone.
    /// </summary>
    [Theory]
    [InlineData(200, "", null)]
    [InlineData(200, "<html>Sign in</html>", "No descriptor row")]
    [InlineData(429, "", "tables was not downloaded.")]
    public void Refreshing_writes_all_tables_or_none(int status, string answer, string? problem)
    {
        using var content = new TemporaryFolder();
        File.WriteAllText(content.File("tsvcfg.json"), Resources.LoadText("tsvcfg"));
        // The service passes on only the gid of a request, so the sheets are keyed by it.
        var sheets = TSVFileList.FromJson(Resources.LoadText("tsvcfg")!)
            .ToDictionary(entry => entry.Value.gid, entry => (Name: entry.Key, Text: Resources.LoadText($"TSV/{entry.Key}")!));
        // The sheets go out with Windows line endings, while the files are compared with the
        // shipped text below; Refresh must convert them.
        Service.Sheet = gid => sheets[gid].Name == "tables" && problem is not null
            ? FetchResponse.Text(answer, status)
            : FetchResponse.Text(sheets[gid].Text.ReplaceLineEndings("\r\n"));
        using var progress = new StringWriter();
        var folder = new TableFolder(content.Path, Client, progress);
        Service.Admit(Client);

        var problems = folder.Refresh();

        Assert.StartsWith($"[1/{sheets.Count}] {sheets["0"].Name}: Success", progress.ToString());
        if (problem is null)
        {
            Assert.Equal(Resources.LoadText("GameData"), File.ReadAllText(content.File("GameData.json")));
            Assert.All(sheets.Values, sheet => Assert.Equal(sheet.Text, File.ReadAllText(content.File($"TSV/{sheet.Name}.tsv"))));
        }
        else
        {
            Assert.Contains(problem, problems[0]);
            // The one entry left is the tsvcfg.json written above, so even the tables fetched
            // before the failure were not saved.
            Assert.Single(Directory.GetFileSystemEntries(content.Path));
        }
    }
}
