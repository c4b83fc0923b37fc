using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Data;

/// <summary>
/// The one writer of the database. Changes that arrive while it is busy share the next commit, which is what a write
/// mostly costs; each still succeeds or fails by itself.
/// </summary>
/// <remarks>
/// SQLite copies its log back into the file, and syncs the file, in the commit that takes the log past a thousand
/// pages: some 8 ms in which the writer stands, and with it every room whose members wait for their write. Here a
/// connection of its own copies what has been committed, alongside the writer, at most every
/// <see cref="CheckpointInterval"/>. The writer still copies by itself past <see cref="LongestLog"/> pages, which it
/// only reaches when the copying never catches up with a writer that never rests.
/// </remarks>
sealed class WriteQueue : IDisposable
{
    public static readonly TimeSpan CheckpointInterval = TimeSpan.FromSeconds(0.5);

    /// <summary>Pages of 4 KB: the log's file grows to about 40 MB at the most.</summary>
    public const int LongestLog = 10_000;

    readonly BlockingCollection<Change> waiting = [];
    readonly Sql sql;
    readonly Thread thread;
    readonly ILogger log;
    readonly Checkpoints checkpoints;
    bool isDiskFull;

    /// <param name="checkpointInterval">The least time between two copies; infinite to leave copying to the writer.</param>
    /// <param name="longestLog">The pages past which the writer copies by itself.</param>
    public WriteQueue(Sql sql, ILogger log, TimeSpan? checkpointInterval = null, int longestLog = LongestLog)
    {
        (this.sql, this.log) = (sql, log);
        sql.Script(string.Create(CultureInfo.InvariantCulture, $"PRAGMA wal_autocheckpoint = {longestLog}"));
        checkpoints = new Checkpoints(sql.Path, checkpointInterval ?? CheckpointInterval, log);
        thread = new Thread(WriteUntilClosed) { Name = "Database writer", IsBackground = true };
        thread.Start();
    }

    /// <summary>Completes once the change is committed.</summary>
    public Task EnqueueAsync(Action<Sql> apply)
    {
        var change = new Change(apply, new(TaskCreationOptions.RunContinuationsAsynchronously));
        waiting.Add(change);
        return change.Committed.Task;
    }

    /// <summary>Finishes the changes that are waiting, and closes the connection.</summary>
    public void Dispose()
    {
        waiting.CompleteAdding();
        thread.Join();

        // The writer's connection is the last to close, and SQLite then copies the rest of the log by itself.
        checkpoints.Dispose();
        sql.Dispose();
    }

    void WriteUntilClosed()
    {
        foreach (var first in waiting.GetConsumingEnumerable())
        {
            List<Change> batch = [first];
            for (var more = waiting.Count; more > 0; more--)
                batch.Add(waiting.Take());
            Commit(batch);
            checkpoints.Committed();
        }
    }

    void Commit(List<Change> batch)
    {
        try
        {
            var failures = sql.InTransaction(
                "BEGIN IMMEDIATE", _ => batch.ConvertAll(change => sql.Attempt(change.Apply)));
            foreach (var (change, failure) in batch.Zip(failures))
                change.Finish(failure);
            NoteDisk(failures.Exists(failure => failure is not null && RequestRefusedException.IsDiskFull(failure)));
        }
        catch (Exception failure)
        {
            NoteDisk(RequestRefusedException.IsDiskFull(failure));
            batch.ForEach(change => change.Finish(failure));
        }
    }

    /// <summary>
    /// Says once that the database is full, because its disk is or because it has reached its ceiling, and once
    /// that writes go through again.
    /// </summary>
    void NoteDisk(bool full)
    {
        if (full == isDiskFull)
            return;

        isDiskFull = full;
        if (full)
            log.LogError("The database is full, on its disk or at its ceiling: writes are refused until there is room");
        else
            log.LogInformation("The database has room again: writes go through.");
    }

    /// <summary>Copies the log back into the file on a thread and connection of its own, soon after commits.</summary>
    sealed class Checkpoints : IDisposable
    {
        readonly Sql sql;
        readonly Thread thread;
        readonly TimeSpan interval;
        readonly ILogger log;
        readonly AutoResetEvent committed = new(false);
        readonly ManualResetEventSlim closing = new(false);
        bool isFailing;

        public Checkpoints(string path, TimeSpan interval, ILogger log)
        {
            (sql, this.interval, this.log) = (new Sql(path), interval, log);
            thread = new Thread(CopyUntilClosed) { Name = "Database checkpoints", IsBackground = true };
            thread.Start();
        }

        public void Committed() => committed.Set();

        public void Dispose()
        {
            closing.Set();
            committed.Set();
            thread.Join();
            sql.Dispose();
            committed.Dispose();
            closing.Dispose();
        }

        void CopyUntilClosed()
        {
            while (!closing.Wait(interval))
            {
                committed.WaitOne();
                if (closing.IsSet)
                    return;

                Copy();
            }
        }

        // A copy that fails loses nothing: the log still holds what it could not copy, and the next one tries again.
        void Copy()
        {
            try
            {
                sql.Script("PRAGMA wal_checkpoint(PASSIVE)");
                if (isFailing) log.LogInformation("The database's log is copied into its file again.");
                isFailing = false;
            }
            catch (Exception failure) when (failure is SqliteException or IOException)
            {
                if (!isFailing) log.LogWarning(failure, "The database's log could not be copied into its file.");
                isFailing = true;
            }
        }
    }

    sealed record Change(Action<Sql> Apply, TaskCompletionSource Committed)
    {
        public void Finish(Exception? failure)
        {
            if (failure is null)
                Committed.SetResult();
            else
                Committed.SetException(failure);
        }
    }
}
