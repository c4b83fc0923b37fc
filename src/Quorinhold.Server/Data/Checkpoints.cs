using Microsoft.Data.Sqlite;

namespace Quorinhold.Server.Data;

/// <summary>
/// Copies the log of committed writes back into the database file once it has passed a thousand pages, as SQLite
/// would, but on a thread and a connection of its own. Left to SQLite, the commit that takes the log past them does it,
/// flushing the disk twice: in Bench's room-load some 8 ms every half a second on the one writer, while every room's
/// news waited for its write. A passive checkpoint waits for no writer and no reader, so commits go on beside it.
/// </summary>
sealed class Checkpoints : IDisposable
{
    /// <summary>SQLite's own threshold.</summary>
    const int Pages = 1000;

    readonly AutoResetEvent due = new(false);
    readonly ManualResetEvent closed = new(false);
    readonly Sql sql;
    readonly Thread thread;
    int written;

    public Checkpoints(string path)
    {
        sql = new Sql(path);
        thread = new Thread(CheckpointUntilClosed) { Name = "Database checkpoints", IsBackground = true };
        thread.Start();
    }

    /// <summary>Counts the pages that a commit has added to the log. Called by the one writer.</summary>
    public void Written(int pages)
    {
        written += pages;
        if (written < Pages) return;
        written = 0;
        due.Set();
    }

    /// <summary>Stops. Whichever connection to the file closes last copies back the rest of the log.</summary>
    public void Dispose()
    {
        closed.Set();
        thread.Join();
        sql.Dispose();
        due.Dispose();
        closed.Dispose();
    }

    void CheckpointUntilClosed()
    {
        while (WaitHandle.WaitAny([due, closed]) == 0)
        {
            try
            {
                sql.Script("PRAGMA wal_checkpoint(PASSIVE)");
            }
            catch (SqliteException)
            {
                // A full disk, or damage, which the writer meets and reports; the log is copied back on a later try.
            }
        }
    }
}
