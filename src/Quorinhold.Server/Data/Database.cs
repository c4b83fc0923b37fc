using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quorinhold.Server.Data;

/// <summary>
/// The server's SQLite file. Reads run side by side; writes take turns, and survive the death of the process
/// once their task has completed. A file that is damaged is refused at the start; damage that a later query meets
/// is told once to <see cref="ServerOptions.DatabaseDamaged"/>, and the query fails as before.
/// </summary>
sealed class Database : IDisposable
{
    const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    readonly string path;
    readonly WriteQueue writer;
    readonly ConcurrentBag<Sql> idleReaders = [];
    readonly Action<Exception> damaged;
    int isDamaged;

    /// <exception cref="IOException">Nothing can be written in the data folder, or the database opens read-only.</exception>
    /// <exception cref="SqliteException">The database is damaged.</exception>
    public Database(ServerOptions options, ILogger<Database> log)
    {
        path = Path.Combine(options.DataFolder, "server.db");
        damaged = options.DatabaseDamaged ?? (damage => log.LogCritical(
            "The database {Path} is damaged ({Reason}): every request that needs it is refused. Stop the server, and"
            + " mend the file or move it aside.",
            path,
            damage.Message));
        CheckWritable(options.DataFolder);
        var sql = new Sql(path);
        try
        {
            Check(sql);
            sql.Script("""
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                CREATE TABLE IF NOT EXISTS schema_versions (feature TEXT PRIMARY KEY, version INTEGER NOT NULL);
                """);
        }
        catch
        {
            sql.Dispose();
            throw;
        }

        // Beyond the ceiling SQLite refuses to grow the file, just as when the disk is full.
        var pageSize = sql.First($"PRAGMA page_size", row => row.GetInt64(0));
        var pages = Math.Max(options.Limits.DatabaseMegabytes * 1024L * 1024 / pageSize, 1);
        sql.Script(string.Create(CultureInfo.InvariantCulture, $"PRAGMA max_page_count = {pages}"));
        writer = new WriteQueue(sql, log);
    }

    /// <summary>Whether a query has met damage since the start.</summary>
    public bool IsDamaged => isDamaged == 1;

    /// <summary>Whether SQLite found the file damaged, or no database at all.</summary>
    public static bool IsDamage(Exception error) =>
        error is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Runs queries against one consistent state of the database.</summary>
    public T Read<T>(Func<Sql, T> query)
    {
        var reader = idleReaders.TryTake(out var idle) ? idle : new Sql(path);
        try
        {
            return reader.InTransaction("BEGIN", query);
        }
        catch (SqliteException damage) when (IsDamage(damage))
        {
            Note(damage);
            throw;
        }
        finally
        {
            idleReaders.Add(reader);
        }
    }

    /// <summary>Applies all of a change or, when it throws, none of it.</summary>
    public async Task WriteAsync(Action<Sql> change)
    {
        try
        {
            await writer.EnqueueAsync(change).ConfigureAwait(false);
        }
        catch (SqliteException damage) when (IsDamage(damage))
        {
            Note(damage);
            throw;
        }
    }

    /// <inheritdoc cref="WriteAsync(Action{Sql})"/>
    public async Task<T> WriteAsync<T>(Func<Sql, T> change)
    {
        var result = default(T)!;
        await WriteAsync(sql => { result = change(sql); }).ConfigureAwait(false);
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

    /// <summary>Refuses a folder that takes no writes, where SQLite would open a file read-only and fail every write.</summary>
    static void CheckWritable(string folder)
    {
        var probe = Path.Combine(folder, $".writable-{Guid.NewGuid():N}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var reason = error is UnauthorizedAccessException
                ? "access is denied"
                : error.Message.Replace($" : '{probe}'", "", StringComparison.Ordinal);
            throw new IOException($"The data folder {folder} cannot be written: {reason}.", error);
        }
    }

    /// <summary>Refuses a file that opens read-only, and one that SQLite's own quick check finds damaged.</summary>
    static void Check(Sql sql)
    {
        if (sql.IsReadOnly)
            throw new IOException($"The database {sql.Path} cannot be written: it opens read-only.");

        var problems = sql.Query($"PRAGMA quick_check", row => row.GetString(0));
        if (problems is not ["ok"])
        {
            throw new SqliteException(
                $"SQLite Error {SqliteCorrupt}: the database {sql.Path} is damaged: {string.Join("; ", problems.Take(3))}",
                SqliteCorrupt);
        }
    }

    void Note(SqliteException damage)
    {
        if (Interlocked.Exchange(ref isDamaged, 1) == 0)
            damaged(damage);
    }

    public void Dispose()
    {
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        writer.Dispose();
    }
}
