using System.Collections.Concurrent;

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

    public WriteQueue(Sql sql)
    {
        this.sql = sql;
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
        }
        catch (Exception failure)
        {
            batch.ForEach(change => change.Finish(failure));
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
