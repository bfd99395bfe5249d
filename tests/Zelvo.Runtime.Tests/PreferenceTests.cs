/*
 * Checks that SqlitePreferenceStore keeps its data through a killed process, a restart and a
 * damaged file. Each test works on one database in its own temporary folder, and what the store
 * reports through the callback given to Open is collected in reports.
 */
using System.Diagnostics;

namespace Zelvo.Runtime.Tests;

public sealed class PreferenceTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<string> reports = [];

    private string FilePath => folder.File("preferences.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_kill_keeps_the_last_write_and_drops_an_unfinished_atomic_one()
    {
        // Runs this test assembly as a program, which writes 100000 and then kills itself inside
        // an atomic write of 0. Reading 100000 shows that the unfinished write was rolled back.
        using var process = Process.Start("dotnet", [typeof(PreferenceTests).Assembly.Location, FilePath]);
        process.WaitForExit();

        using var store = Open();
        Assert.NotEqual(0, process.ExitCode);
        Assert.Equal("100000", store.Read("chips"));
        Assert.Empty(reports);
    }

    [Fact]
    public void Writes_and_deletions_are_there_at_the_next_start_for_the_owner_alone()
    {
        using (var store = Open())
        {
            store.Write("gone", "1");
            // Covers a nested atomic write, and a key with a quote and SQL comment dashes that
            // must be stored as plain text.
            store.Atomically(() => store.Atomically(() => store.Write("nick'; --", "Żaneta")));
            // Writing null deletes the key, so Single finds just one key after reopening.
            store.Write("gone", null);
            // Checked while the store is open, so that files which SQLite keeps beside the
            // database are included.
            foreach (var file in Directory.GetFiles(folder.Path))
            {
                Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
            }
        }

        using var reopened = Open();
        Assert.Equal("Żaneta", reopened.Read(Assert.Single(reopened.Keys)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_file_is_set_aside_and_never_overwritten(int damagedFrom)
    {
        // The second round must set its file aside under the next number, damaged-2.
        for (var time = 1; time <= 2; time++)
        {
            using (var store = Open())
            {
                store.Write("chips", "5");
            }

            var bytes = File.ReadAllBytes(FilePath);
            bytes.AsSpan(damagedFrom, 200).Fill((byte)(0xF0 + time));
            File.WriteAllBytes(FilePath, bytes);

            using var fresh = Open();

            Assert.Empty(fresh.Keys);
            Assert.Equal(bytes, File.ReadAllBytes($"{FilePath}.damaged-{time}"));
            Assert.Contains($"damaged-{time}", reports[^1], StringComparison.Ordinal);
        }
    }

    private SqlitePreferenceStore Open() => SqlitePreferenceStore.Open(FilePath, reports.Add);
}
