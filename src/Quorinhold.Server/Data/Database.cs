using System.Collections.Concurrent;

namespace Quorinhold.Server.Data;

/// <summary>
/// The server's SQLite file. Reads run side by side; writes take turns, each in a transaction of its own, and
/// survive the death of the process once their task has completed.
/// </summary>
sealed class Database : IDisposable
{
    readonly string path;
    readonly Sql writer;
    readonly SemaphoreSlim writerTurn = new(1);
    readonly ConcurrentBag<Sql> idleReaders = [];

    public Database(ServerOptions options)
    {
        path = Path.Combine(options.DataFolder, "server.db");
        writer = new Sql(path);
        writer.Script("""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS schema_versions (feature TEXT PRIMARY KEY, version INTEGER NOT NULL);
            """);
    }

    /// <summary>Runs queries against one consistent state of the database.</summary>
    public T Read<T>(Func<Sql, T> query)
    {
        var reader = idleReaders.TryTake(out var idle) ? idle : new Sql(path);
        try
        {
            return reader.InTransaction("BEGIN", query);
        }
        finally
        {
            idleReaders.Add(reader);
        }
    }

    /// <summary>Applies all of a change or, when it throws, none of it.</summary>
    public async Task<T> WriteAsync<T>(Func<Sql, T> change)
    {
        await writerTurn.WaitAsync().ConfigureAwait(false);
        try
        {
            return writer.InTransaction("BEGIN IMMEDIATE", change);
        }
        finally
        {
            writerTurn.Release();
        }
    }

    /// <inheritdoc cref="WriteAsync{T}"/>
    public Task WriteAsync(Action<Sql> change) => WriteAsync(sql =>
    {
        change(sql);
        return true;
    });

    /// <summary>Runs those of a feature's scripts that this database has not seen yet.</summary>
    public Task MigrateAsync(string feature, IReadOnlyList<string> scripts) => WriteAsync(sql =>
    {
        var version = sql.First($"SELECT version FROM schema_versions WHERE feature = {feature}", row => row.GetInt32(0));
        if (version >= scripts.Count)
            return;

        foreach (var script in scripts.Skip(version))
            sql.Script(script);
        sql.Execute($"INSERT OR REPLACE INTO schema_versions VALUES ({feature}, {scripts.Count})");
    });

    public void Dispose()
    {
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        writerTurn.Wait();
        writer.Dispose();
        writerTurn.Release();
    }
}
