using Quorinhold.Economy;

namespace Quorinhold.Pilot.Headless;

/// <summary>
/// The save writes that the game asks for off the frame, held until the next frame begins, so that the disk is always
/// a frame behind the game, as a slow one is, and an end between two frames finds exactly what had been let through.
/// A write that waits for another lets the writes asked before it go first, on its own thread.
/// </summary>
sealed class HeldWrites : TaskScheduler
{
    readonly Lock gate = new();
    readonly List<Task> queued = [];
    readonly AutoResetEvent stalled = new(false);
    Task? cut;
    bool isOver;

    /// <summary>Lets every write that is waiting reach the disk, in the order asked.</summary>
    public void Release()
    {
        while (TakeFirst() is { } task)
            TryExecuteTask(task);
    }

    /// <summary>
    /// Ends the writes as a kill would between two frames: the first write still waiting has just begun, so that its
    /// temporary file is there and empty, and it never ends; nor does any write that waits for it. The others may
    /// reach the disk before it, as the files are separate, and so they do. Returns once they are on the disk.
    /// </summary>
    /// <returns>What is left to run once the files of the end have been kept: as the run's ghost, then for good.</returns>
    public Action Cut()
    {
        cut = TakeFirst();
        if (cut?.AsyncState is SaveWrites first)
            File.WriteAllBytes(first.Path + ".tmp", []);

        List<Thread> waiting = [];
        while (TakeFirst() is { } task)
        {
            // On a thread of its own, so that one which waits for the cut write stalls there, and the rest go on.
            var thread = new Thread(() => TryExecuteTask(task)) { IsBackground = true, Name = "Held save write" };
            thread.Start();
            WaitHandle.WaitAny([((IAsyncResult)task).AsyncWaitHandle, stalled]);
            waiting.Add(thread);
        }

        return () =>
        {
            if (cut is { } last)
                TryExecuteTask(last);
            waiting.ForEach(thread => thread.Join());
            lock (gate)
                isOver = true;
            Release();
        };
    }

    protected override void QueueTask(Task task)
    {
        bool runsNow;
        lock (gate)
        {
            runsNow = isOver;
            if (!runsNow)
                queued.Add(task);
        }

        // The run is over: nothing holds its writes any longer.
        if (runsNow)
            TryExecuteTask(task);
    }

    protected override bool TryDequeue(Task task)
    {
        lock (gate)
            return queued.Remove(task);
    }

    /// <summary>A write that is waited for goes at once, after those asked before it.</summary>
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued)
    {
        if (task == cut)
        {
            stalled.Set();
            return false;
        }

        if (!taskWasPreviouslyQueued)
            return false;

        while (true)
        {
            lock (gate)
            {
                if (!queued.Contains(task))
                    return false;
            }

            if (TakeFirst() is not { } first)
                return false;
            if (first == task)
                return TryExecuteTask(task);
            TryExecuteTask(first);
        }
    }

    protected override IEnumerable<Task> GetScheduledTasks()
    {
        lock (gate)
            return [.. queued];
    }

    Task? TakeFirst()
    {
        lock (gate)
        {
            if (queued.Count == 0)
                return null;
            var first = queued[0];
            queued.RemoveAt(0);
            return first;
        }
    }
}
