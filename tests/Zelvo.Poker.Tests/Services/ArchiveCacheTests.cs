/*
 * Checks the archive files a client keeps on its device: which ones give way when the size limit
 * is reached, where they are placed, and how unreadable ones are treated. The tests call
 * ArchiveFileManager directly and need no server or login, only a bare client for its settings,
 * data folder and log.
 */
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Protocol.Backend;

namespace Zelvo.Poker.Tests.Services;

public sealed class ArchiveCacheTests : IDisposable
{
    private readonly World world = new();
    private readonly Client client;

    public ArchiveCacheTests() => client = world.AddBareClient();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// In the first case 1400 bytes are 400 too many, and dropping the oldest leaves exactly 1000,
    /// which is allowed. In the second, dropping the 600 is enough, so the older 100 stays. In the
    /// third, saving an iteration again replaces its file instead of adding to the total. In the
    /// last, a file as large as the whole limit is not kept and displaces nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 400, 300, 200, 500 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 0, 1, 2 }, new[] { 100, 600, 450 }, new[] { 0, 2 })]
    [InlineData(new[] { 0, 1, 1, 1, 2 }, new[] { 300, 400, 400, 400, 300 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0, 1 }, new[] { 300, 1000 }, new[] { 0 })]
    public void Only_as_many_of_the_oldest_files_go_as_the_limit_needs(int[] iterations, int[] sizes, int[] kept)
    {
        // The setting is in megabytes, so this is a limit of 1000 bytes.
        PlayFabPluginSettings.MaxPlayerPrefSizeMB = 1000f / 1024 / 1024;

        foreach (var (iteration, size) in iterations.Zip(sizes))
        {
            var empty = new IterationArchive(ErrorType.None, iteration, "", []);
            // Pads the player id until the JSON has exactly the wanted length. The size must not
            // be below the length of the empty archive, or the string constructor throws.
            ArchiveFileManager.Save("weekly", empty with { playerID = new string('x', size - BackendJson.Write(empty).Length) });
        }

        Assert.Equal(kept, iterations.Distinct().Where(iteration => ArchiveFileManager.Load("weekly", iteration) is not null));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("/tmp/escaped")]
    [InlineData("..\\a\0b")]
    public void No_leaderboard_id_leads_outside_the_folder(string id)
    {
        ArchiveFileManager.Save(id, new(ErrorType.None, 7, "me", []));

        // Searches the whole data folder. A file written outside it would leave nothing to find
        // and fail here as well.
        var file = Assert.Single(Directory.GetFiles(client.Device.DataFolder, "*", SearchOption.AllDirectories));
        Assert.Equal(Path.Combine(client.Device.DataFolder, "Archive"), Path.GetDirectoryName(file));
        Assert.Equal("me", ArchiveFileManager.Load(id, 7)?.playerID);
    }

    /// <summary>
    /// The first text is cut off. The second is complete JSON that names a .NET type, and it must
    /// yield neither that type nor an archive.
    /// </summary>
    [Theory]
    [InlineData("""{"errorType":24,"leaderboardeIter""")]
    [InlineData("""{"$type":"System.IO.FileInfo, System.IO.FileSystem"}""")]
    public void A_file_that_holds_no_archive_reads_as_none(string content)
    {
        var folder = Directory.CreateDirectory(Path.Combine(client.Device.DataFolder, "Archive"));
        File.WriteAllText(Path.Combine(folder.FullName, "weekly_7.data"), content);

        Assert.Null(ArchiveFileManager.Load("weekly", 7));
        Assert.StartsWith("Error: ", Assert.Single(client.Log.Errors));
    }
}
