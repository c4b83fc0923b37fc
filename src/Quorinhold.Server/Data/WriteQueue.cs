using System.Collections.Concurrent;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Data;

/// <summary>
/// The one writer of the database. Changes that arrive while it is busy share the next commit, which is what a write
/// mostly costs; each still succeeds or fails by itself.
/// </summary>
sealed class WriteQueue : IDisposable
{
    readonly BlockingCollection<Change> waiting = [];
    readonly Sql sql;
    readonly Thread thread;
    readonly ILogger log;
    bool isDiskFull;

    public WriteQueue(Sql sql, ILogger log)
    {
        (this.sql, this.log) = (sql, log);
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
