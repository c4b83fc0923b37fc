using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Velmor.Engine;

/// <summary>
/// Runs work that readies what later frames will show, on threads of its own that the system runs only when the
/// frame's threads leave a core free. A lower thread priority is no lower scheduling priority on Linux, where each of
/// these threads takes a higher nice value of its own instead.
/// </summary>
sealed partial class BackgroundScheduler : TaskScheduler
{
    /// <summary>
    /// How much higher the threads' nice value is than that of the thread that made them: on Linux a thread gets some
    /// ten times the processor time of one whose value is higher by this much.
    /// </summary>
    const int NiceAbove = 10;

    const int HighestNice = 19;

    const int ThisProcess = 0;

    readonly BlockingCollection<Task> queue = [];
    readonly string name;
    int isStarted;

    /// <param name="threads">How many threads it runs; they begin with the first task.</param>
    public BackgroundScheduler(int threads, string name) => (MaximumConcurrencyLevel, this.name) = (threads, name);

    public override int MaximumConcurrencyLevel { get; }

    protected override void QueueTask(Task task)
    {
        // The first thread starts the others: starting a thread waits for it to run, 0.4 ms each in the frame that
        // first made pictures ahead.
        if (Interlocked.Exchange(ref isStarted, 1) == 0)
            NewThread(StartOthersAndServe).Start();

        queue.Add(task);
    }

    // A task that is waited for before it was queued runs at once on the waiting thread, as the default does.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
        !taskWasPreviouslyQueued && TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => queue.ToArray();

    Thread NewThread(ThreadStart run) =>
        new(run) { IsBackground = true, Name = name, Priority = ThreadPriority.BelowNormal };

    // Before this thread lowers itself, whose nice value the others would otherwise take from it.
    void StartOthersAndServe()
    {
        for (var i = 1; i < MaximumConcurrencyLevel; i++)
            NewThread(Serve).Start();
        Serve();
    }

    void Serve()
    {
        LowerThisThread();
        foreach (var task in queue.GetConsumingEnumerable())
            TryExecuteTask(task);
    }

    static void LowerThisThread()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // On Linux the priority of the "process" with a thread's id is that thread's, which it took from its maker.
            var thread = ThreadId();
            _ = SetPriority(ThisProcess, thread, Math.Min(GetPriority(ThisProcess, thread) + NiceAbove, HighestNice));
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Left at the process's priority.
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);

    [LibraryImport("libc", EntryPoint = "getpriority")]
    private static partial int GetPriority(int which, int who);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int ThreadId();
}
