using System.Collections.Concurrent;
using System.Globalization;

namespace Quorinhold.Server.Data;

/// <summary>
/// The server's SQLite file. Reads run side by side; writes take turns, and survive the death of the process
/// once their task has completed.
/// </summary>
sealed class Database : IDisposable
{
    readonly string path;
    readonly WriteQueue writer;
    readonly ConcurrentBag<Sql> idleReaders = [];

    public Database(ServerOptions options, ILogger<Database> log)
    {
        path = Path.Combine(options.DataFolder, "server.db");
        var sql = new Sql(path);
        sql.Script("""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS schema_versions (feature TEXT PRIMARY KEY, version INTEGER NOT NULL);
            """);
        // Beyond the ceiling SQLite refuses to grow the file, just as when the disk is full.
        var pageSize = sql.First($"PRAGMA page_size", row => row.GetInt64(0));
        var pages = Math.Max(options.Limits.DatabaseMegabytes * 1024L * 1024 / pageSize, 1);
        sql.Script(string.Create(CultureInfo.InvariantCulture, $"PRAGMA max_page_count = {pages}"));
        writer = new WriteQueue(sql, log);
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
    public Task WriteAsync(Action<Sql> change) => writer.EnqueueAsync(change);

    /// <inheritdoc cref="WriteAsync(Action{Sql})"/>
    public async Task<T> WriteAsync<T>(Func<Sql, T> change)
    {
        var result = default(T)!;
        await writer.EnqueueAsync(sql => result = change(sql)).ConfigureAwait(false);
        return result;
    }

    /// <summary>Runs those of a feature's scripts that this database has not seen yet.</summary>
    public Task MigrateAsync(string feature, IReadOnlyList<string> scripts) => WriteAsync(sql =>
    {
        var version = sql.First(
            $"SELECT version FROM schema_versions WHERE feature = {feature}", row => row.GetInt32(0));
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
        writer.Dispose();
    }
}
