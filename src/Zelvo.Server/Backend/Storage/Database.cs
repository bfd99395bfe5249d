using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zelvo.Server.Backend;

/// <summary>
/// One SQLite connection, which any thread may use: a statement or a transaction has it to itself. The holes of an
/// interpolated statement become parameters, never part of its text.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private bool inTransaction;

    public Database(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            Transaction(() => Execute(Schema.Tables));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs statements and answers the number of rows that they changed.</summary>
    public int Execute(FormattableString sql)
    {
        using var held = gate.EnterScope();
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var held = gate.EnterScope();
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    /// <summary>The first value of the first row; null when there is none.</summary>
    public string? Text(FormattableString sql) => Scalar(sql) as string;

    /// <inheritdoc cref="Text"/>
    public int? Number(FormattableString sql) => (int?)(Scalar(sql) as long?);

    /// <summary>Keeps all that the work writes or, when it throws, nothing. May be nested.</summary>
    public T Transaction<T>(Func<T> work)
    {
        using var held = gate.EnterScope();
        var nested = inTransaction;
        Execute(nested ? (FormattableString)$"SAVEPOINT step" : $"BEGIN IMMEDIATE");
        inTransaction = true;
        try
        {
            var result = work();
            Execute(nested ? (FormattableString)$"RELEASE step" : $"COMMIT");
            return result;
        }
        catch
        {
            Execute(nested ? (FormattableString)$"ROLLBACK TO step; RELEASE step" : $"ROLLBACK");
            throw;
        }
        finally
        {
            inTransaction = nested;
        }
    }

    public void Dispose()
    {
        using var held = gate.EnterScope();
        connection.Dispose();
    }

    private object? Scalar(FormattableString sql)
    {
        using var held = gate.EnterScope();
        using var command = Prepare(sql);
        return command.ExecuteScalar();
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var parameters = sql.GetArguments().Select((value, i) => new SqliteParameter($"$p{i}", value ?? DBNull.Value)).ToArray();
        var names = parameters.Select(object (parameter) => parameter.ParameterName).ToArray();
        var command = new SqliteCommand(string.Format(CultureInfo.InvariantCulture, sql.Format, names), connection);
        command.Parameters.AddRange(parameters);
        return command;
    }
}
