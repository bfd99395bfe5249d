/*
 * Tests how TSVManager chooses between shipped and downloaded tables, and what it may write or
 * delete on disk. The constructor puts a small catalogue in place of the shipped one, Download
 * fetches through it, and LoadTSV and Files show what came of it. Client.Restart separates what is
 * on disk from what is only in memory. The last test uses the same service and token for
 * DriveFileGetter.
 */
using Zelvo.GoogleDriveAccess;

namespace Zelvo.Poker.Tests.DataTables;

public sealed class TableCacheTests : DownloadTest
{
    /// <summary>
    /// The empty id of shop falls back to the shared spreadsheetId. The second entry has its own
    /// id, but its name climbs out of the folder and its id and gid hold characters with a meaning
    /// in a query. The key "unknown" must do no harm.
    /// </summary>
    private const string Catalogue = """
        { "spreadsheetId": "shared", "unknown": 1, "tsvs": {
          "shop": { "id": "", "gid": "5" }, "../../../../out": { "id": "a&b", "gid": "#1 2" } } }
        """;

    public TableCacheTests() => Client.Resources.Set("tsvcfg", Catalogue);

    [Fact]
    public void A_download_replaces_the_shipped_table_until_the_cache_is_cleared()
    {
        Assert.Equal("ok", Download("shop"));
        Assert.Equal(1, Tables.Files["shop"]!.progress);
        Client.Restart();

        // A single export in the list means that the rows below were read from disk after the
        // restart, not fetched again.
        Assert.Equal(["/spreadsheets/export?id=shared&gid=5&exportFormat=tsv"], Service.Exports);
        Assert.Equal("[1, sheet 5]", Tables.LoadTSV("shop")![0].DebugValsString);
        Assert.Equal(new DateTime(2027, 3, 1, 12, 0, 2), Tables.Files["shop"]!.modifiedDate);
        Assert.Contains("\"modifiedDate\": \"03/01/2027 12:00:02\",", File.ReadAllText(TSVManager.ExternalConfigPath));

        Tables.ClearCache();
        // The row count tells the two versions of the table apart: the shipped one has several
        // rows.
        Assert.True(Tables.LoadTSV("shop")!.Count > 1);
        Assert.Null(Tables.Files["shop"]!.modifiedDate);
        // The shipped table called tables is not in this catalogue, so it cannot be loaded.
        Assert.Null(Tables.LoadTSV("tables"));
    }

    [Fact]
    public void A_failed_download_leaves_the_cached_table()
    {
        Download("shop");
        Service.Sheet = _ => FetchResponse.Text("Sorry", 500);
        Assert.Equal("500 InternalServerError", Download("shop"));
        Client.Device.Reachability = Reachability.NotReachable;
        Assert.Equal("No net", Download("shop"));

        Assert.Equal(FileUpdateStatus.Error, Tables.Files["shop"]!.status);
        Assert.Equal("sheet 5", Tables.LoadTSV("shop")![0]["value"]);
    }

    [Fact]
    public void A_table_that_cannot_be_written_is_a_failed_download()
    {
        // A folder standing where the file should go makes the write fail after the fetch has
        // succeeded.
        Directory.CreateDirectory(TSVManager.GetTSVPath("shop", cached: true));

        Assert.NotEqual("ok", Download("shop"));
        Assert.Null(Tables.Files["shop"]!.modifiedDate);
    }

    [Fact]
    public void A_catalogue_can_reach_neither_outside_the_cache_nor_into_the_query()
    {
        Assert.Equal("ok", Download("../../../../out"));

        // Escaping keeps each value inside its own parameter: & becomes %26, # becomes %23 and the
        // space %20.
        Assert.Equal(["/spreadsheets/export?id=a%26b&gid=%231%202&exportFormat=tsv"], Service.Exports);
        // GetFiles looks at the top level only, so the climbing name must have ended as a plain
        // file name in this folder.
        Assert.Equal(2, Directory.GetFiles(TSVManager.ExternalTSVPath).Length);
        Assert.Equal("sheet #1 2", Tables.LoadTSV("../../../../out")![0]["value"]);
    }

    /// <summary>
    /// ClearCache must refuse the data folder itself, a path that leaves it through "..", and a
    /// link inside it that leads elsewhere. A comparison of the paths' beginnings would accept all
    /// three.
    /// </summary>
    [Theory]
    [InlineData("{data}")]
    [InlineData("{data}/../{other}")]
    [InlineData("{data}/link")]
    public void Only_a_folder_inside_the_data_folder_is_cleared(string folder)
    {
        using var other = new TemporaryFolder();
        Directory.CreateSymbolicLink(Path.Combine(Client.Device.DataFolder, "link"), other.Path);
        TSVManager.externalTSVPath = folder.Replace("{data}", Client.Device.DataFolder).Replace("{other}", Path.GetFileName(other.Path));
        // Something has to be there to lose, or a wrongful clearing would go unnoticed.
        Tables.SaveTSV("shop", "kept");

        Tables.ClearCache();

        Assert.Equal("kept", File.ReadAllText(TSVManager.GetTSVPath("shop", cached: true)));
        Assert.Equal(["[TSVManager] External tsv path doesnt contain persistent data path!"], Client.Log.Errors);
    }

    /// <summary>
    /// A broken, null or wrongly dated entry costs the whole cached catalogue: one error is logged
    /// and the shipped one, starting with shop, holds. A readable catalogue wins even when its
    /// entry is empty, and one without tables yields testfile.
    /// </summary>
    [Theory]
    [InlineData("{ \"tsvs\": {", "shop", 1)]
    [InlineData("""{ "tsvs": { "a": null } }""", "shop", 1)]
    [InlineData("""{ "tsvs": { "a": { "modifiedDate": "yesterday" } } }""", "shop", 1)]
    [InlineData("""{ "tsvs": { "a": {} } }""", "a", 0)]
    [InlineData("{}", "testfile", 0)]
    public void The_cached_catalogue_holds_unless_it_is_unreadable(string cached, string firstTable, int errors)
    {
        FileHelper.WriteAllText(TSVManager.ExternalConfigPath, cached);

        Assert.Equal(firstTable, Tables.Files.First().Value.internalName);
        Assert.Equal(errors, Client.Log.Errors.Count());
    }

    [Fact]
    public void The_drives_files_are_listed_with_the_token()
    {
        Service.Sheet = _ => FetchResponse.Text("""{ "items": [{ "kind": "file", "title": "Balance" }] }""");
        var drive = DriveFileGetter.Instance;

        drive.GetFileList(drive.FileListCompleted, drive.FileListFailed);
        World.RunFor(3);

        Assert.Equal(["/drive/v2/files"], Service.Exports);
        Assert.Equal("[DriveFileGetter] [[File: kind=file, title=Balance]]", Client.Log.Lines.Last());
    }
}
