/*
 * Fills a dictionary from the database once on opening, and answers reads from it alone. Write
 * changes the database first and the dictionary second, so a failed statement leaves memory as it
 * was. Atomically groups such writes into one transaction on the same connection.
 */
using Microsoft.Data.Sqlite;

namespace Zelvo.Runtime;

/// <summary>Preferences in a SQLite file that only its owner can read. Reads come from memory; writes go straight through.</summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>
    /// SQLite result codes that Open takes as a sign of a damaged file; other errors go to the
    /// caller.
    /// </summary>
    private const int SqlError = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, string> values = [];
    /// <summary>
    /// Lets a nested Atomically join the running transaction, since SQLite accepts no BEGIN inside
    /// another.
    /// </summary>
    private bool inTransaction;

    private SqlitePreferenceStore(string path)
    {
        // Comes before the connection opens, so that SQLite finds a file that already has its
        // permissions.
        CreateForOwner(path);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // SQLite reads the file lazily, so damage may first show here or in ReadAll rather
            // than in Open.
            Execute("""
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value TEXT NOT NULL);
                """);
            ReadAll();
        }
        catch
        {
            // With pooling off this closes the file, which Open needs before it can move it aside.
            connection.Dispose();
            throw;
        }
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Opens or creates the file. A damaged one is set aside under another name, and <paramref name="report"/> is told.</summary>
    public static SqlitePreferenceStore Open(string path, Action<string> report)
    {
        try
        {
            return new SqlitePreferenceStore(path);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is SqlError or Corrupt or NotADatabase)
        {
            // SetAside runs while the message is built, so the path is free for the second
            // attempt, whose own failure is not caught.
            report($"The preferences file is damaged. It was kept as {SetAside(path)}, and the game starts with a new one.");
            return new SqlitePreferenceStore(path);
        }
    }

    public string? Read(string key) => values.GetValueOrDefault(key);

    public void Write(string key, string? value)
    {
        // Also covers deleting an absent key, where both sides are null.
        if (value == Read(key))
        {
            return;
        }

        if (value is null)
        {
            Execute("DELETE FROM preferences WHERE key = $key", new SqliteParameter("$key", key));
            values.Remove(key);
        }
        else
        {
            Execute("INSERT OR REPLACE INTO preferences VALUES ($key, $value)", new("$key", key), new("$value", value));
            values[key] = value;
        }
    }

    public void Atomically(Action writes)
    {
        if (inTransaction)
        {
            writes();
            return;
        }

        Execute("BEGIN");
        // Set only after BEGIN has succeeded, so a failure there leaves the flag false.
        inTransaction = true;
        try
        {
            writes();
        }
        finally
        {
            // Also after an exception: the game's memory holds what was written so far, and the file must agree with it.
            inTransaction = false;
            Execute("COMMIT");
        }
    }

    public void Dispose() => connection.Dispose();

    // SQLite gives its journal files the permissions of the database file.
    private static void CreateForOwner(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // An existing file keeps its permissions. Windows is left out because UnixCreateMode is
        // not supported there.
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
        {
            const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            // Leaves an empty file, which SQLite accepts as a new database.
            File.Open(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ownerOnly })
                .Dispose();
        }
    }

    private static string SetAside(string path)
    {
        // Takes the first free number: if "damaged-1" exists, the result ends in "damaged-2".
        var target = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        // The main file goes last because its name marks a number as taken. An interrupted move
        // therefore picks the same number again, and overwrite lets it replace what was already
        // moved.
        foreach (var suffix in (string[])["-wal", "-shm", ""])
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix, overwrite: true);
            }
        }

        return target;
    }

    private void ReadAll()
    {
        using var command = new SqliteCommand("PRAGMA quick_check; SELECT key, value FROM preferences", connection);
        using var reader = command.ExecuteReader();
        // The check yields the single row "ok" for a sound file and descriptions of problems
        // otherwise. Throwing with Corrupt leads into Open's recovery.
        if (!reader.Read() || reader.GetString(0) != "ok")
        {
            throw new SqliteException("The integrity check failed.", Corrupt);
        }

        // Steps from the check's rows to those of the SELECT.
        reader.NextResult();
        while (reader.Read())
        {
            values[reader.GetString(0)] = reader.GetString(1);
        }
    }

    private void Execute(string sql, params SqliteParameter[] parameters)
    {
        using var command = new SqliteCommand(sql, connection);
        command.Parameters.AddRange(parameters);
        command.ExecuteNonQuery();
    }
}
