/*
 * Creates the data folder, takes an exclusive lock on a file in it and only then opens the
 * preferences, so a second game is stopped before it reaches the database. Claim turns the
 * expected file and database errors into a LaunchException. Dispose closes the preferences before
 * it lets go of the lock.
 */
using Microsoft.Data.Sqlite;

namespace Zelvo.Poker.Desktop;

/// <summary>The player's files, held by one running game at a time. The system lifts the lock however the process ends.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream lockFile;

    private DataFolder(string path, Action<string> report)
    {
        // Outside Windows a folder created here is open to its owner alone; one that already
        // exists keeps its mode.
        Path = (OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(path)
            : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute)).FullName;
        lockFile = Lock(System.IO.Path.Combine(Path, "game.lock"));
        Preferences = SqlitePreferenceStore.Open(System.IO.Path.Combine(Path, "preferences.db"), report);
    }

    public string Path { get; }

    public SqlitePreferenceStore Preferences { get; }

    public static DataFolder Claim(string path, Action<string> report)
    {
        try
        {
            return new DataFolder(path, report);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or SqliteException)
        {
            throw new LaunchException($"Can't use the data folder '{path}': {exception.Message}");
        }
    }

    public void Dispose()
    {
        Preferences.Dispose();
        lockFile.Dispose();
    }

    private FileStream Lock(string file)
    {
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            // Claim doesn't catch this type, so the message reaches the player as it is.
            throw new LaunchException($"Another Zelvo Poker is using '{Path}'. Close it, or give this one its own --data-dir.");
        }
    }
}
