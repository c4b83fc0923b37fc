using Microsoft.Data.Sqlite;

namespace Quorinhold.Server.Data;

/// <summary>
/// One connection, lent for the length of a transaction. Statements are interpolated strings whose holes become
/// parameters, so a value can never change what a statement does.
/// </summary>
sealed class Sql : IDisposable
{
    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> prepared = [];

    public Sql(string path)
    {
        Path = path;
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
    }

    public string Path { get; }

    /// <summary>Whether SQLite opened the file for reading only, as it does when the file or its folder takes no writes.</summary>
    public bool IsReadOnly => SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

    // Some failures, a full disk among them, end a transaction by themselves.
    bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString statement) => Bind(statement).ExecuteNonQuery();

    public List<T> Query<T>(FormattableString statement, Func<SqliteDataReader, T> read)
    {
        using var row = Bind(statement).ExecuteReader();
        var results = new List<T>();
        while (row.Read())
            results.Add(read(row));
        return results;
    }

    /// <returns>The first row, or the default of <typeparamref name="T"/> when there is none.</returns>
    public T? First<T>(FormattableString statement, Func<SqliteDataReader, T> read)
    {
        using var row = Bind(statement).ExecuteReader();
        return row.Read() ? read(row) : default;
    }

    /// <summary>Runs fixed text, such as a schema. Never hand it anything that came from outside.</summary>
    public void Script(string script)
    {
        using var command = new SqliteCommand(script, connection);
        command.ExecuteNonQuery();
    }

    public T InTransaction<T>(string begin, Func<Sql, T> work)
    {
        Prepared(begin, 0).ExecuteNonQuery();
        try
        {
            var result = work(this);
            Execute($"COMMIT");
            return result;
        }
        catch
        {
            if (IsInTransaction)
                Execute($"ROLLBACK");
            throw;
        }
    }

    /// <summary>Runs one step of a transaction. When it fails, only that step is undone.</summary>
    /// <returns>What the step threw, or null.</returns>
    public Exception? Attempt(Action<Sql> step)
    {
        Exception? failure = null;
        Execute($"SAVEPOINT step");
        try
        {
            step(this);
        }
        catch (Exception error)
        {
            if (!IsInTransaction)
                throw;

            failure = error;
            Execute($"ROLLBACK TO step");
        }

        Execute($"RELEASE step");
        return failure;
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    SqliteCommand Bind(FormattableString statement)
    {
        var command = Prepared(statement.Format, statement.ArgumentCount);
        for (var i = 0; i < statement.ArgumentCount; i++)
            command.Parameters[i].Value = statement.GetArgument(i) ?? DBNull.Value;
        return command;
    }

    SqliteCommand Prepared(string format, int holes)
    {
        if (prepared.TryGetValue(format, out var command))
            return command;

        string[] names = [.. Enumerable.Range(0, holes).Select(i => $"$p{i}")];
        command = new SqliteCommand(string.Format(null, format, args: names), connection);
        command.Parameters.AddRange(names.Select(name => new SqliteParameter(name, DBNull.Value)));
        return prepared[format] = command;
    }
}
