using System.Runtime.CompilerServices;

namespace Quorinhold.Economy;

/// <summary>
/// The writes of one save file that are made on a thread of the pool, so that the frame which changes a save does
/// not wait for the disk. They are made one after another, in the order asked. Each writes the whole file, so one
/// that a newer overtakes before its turn is dropped. What is still to be written when the process ends is written
/// first. They run on the scheduler that the host hands in, the pool's by default.
/// </summary>
sealed class SaveWrites(string path, TaskScheduler scheduler)
{
    static readonly ConditionalWeakTable<IFileStore, Dictionary<(string, TaskScheduler), SaveWrites>> Stores = [];
    static readonly Lock StoresGate = new();

    readonly Lock gate = new();
    Action? waiting;
    List<TaskCompletionSource> waitingDone = [], writingDone = [];
    Task writing = Task.CompletedTask;
    bool isWriting;

    static SaveWrites() => AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForAll();

    /// <summary>The writes of the file at this path of the store, in this run.</summary>
    public static SaveWrites Of(IFileStore files, string path)
    {
        var scheduler = FrameLoop.CurrentOrNull?.Options.SaveWriter ?? TaskScheduler.Default;
        lock (StoresGate)
        {
            var byPath = Stores.GetOrCreateValue(files);
            if (!byPath.TryGetValue((path, scheduler), out var writes))
                byPath[(path, scheduler)] = writes = new SaveWrites(path, scheduler);
            return writes;
        }
    }

    /// <summary>Waits until every write asked for so far, of every file, is done.</summary>
    public static void WaitForAll()
    {
        List<SaveWrites> all;
        lock (StoresGate)
            all = [.. Stores.SelectMany(store => store.Value.Values)];
        all.ForEach(writes => writes.Wait());
    }

    /// <summary>The file that these writes replace.</summary>
    public string Path => path;

    /// <summary>The task of the write asked for last; a completed one before any.</summary>
    public Task Latest { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Has the write made after those asked before. The task completes once it, or a newer one that overtook it, is
    /// done, and faults with what that one threw.
    /// </summary>
    public Task Add(Action write)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            waiting = write;
            waitingDone.Add(done);
            Latest = done.Task;
            if (!isWriting)
            {
                isWriting = true;
                writing = Task.Factory.StartNew(
                    static writes => ((SaveWrites)writes!).WriteWaiting(),
                    this,
                    CancellationToken.None,
                    TaskCreationOptions.DenyChildAttach | TaskCreationOptions.HideScheduler,
                    scheduler);
            }
        }

        return done.Task;
    }

    /// <summary>Waits until every write asked for so far is done.</summary>
    public void Wait()
    {
        Task current;
        lock (gate)
            current = writing;
        current.Wait();
    }

    void WriteWaiting()
    {
        while (true)
        {
            Action write;
            lock (gate)
            {
                if (waiting is null)
                {
                    isWriting = false;
                    return;
                }

                (write, waiting) = (waiting, null);
                (writingDone, waitingDone) = (waitingDone, writingDone);
            }

            Exception? failure = null;
            try
            {
                write();
            }
            catch (Exception error)
            {
                failure = error;
            }

            foreach (var done in writingDone)
            {
                if (failure is null)
                    done.SetResult();
                else
                    done.SetException(failure);
            }

            writingDone.Clear();
        }
    }
}
