/*
 * Work given to Run goes to the thread pool, and its outcome comes back as a posted action, so the
 * caller's task completes inside Deliver. Awaits made under this context resume through the same
 * queue. Threads share that queue and underWay, which gate guards.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velmor.Engine;

/// <summary>
/// What other threads have left for the frame thread, and the count of those that have yet to answer.
/// </summary>
sealed class FrameInbox : SynchronizationContext
{
    readonly ConcurrentQueue<Action> posted = new();
    readonly CancellationTokenSource closed = new();
    readonly object gate = new();
    int underWay;

    public override void Post(SendOrPostCallback callback, object? state) => Post(() => callback(state));

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("Nothing may block on the frame thread.");

    public override SynchronizationContext CreateCopy() => this;

    public void Post(Action action) => posted.Enqueue(action);

    public Task<T> Run<T>(Func<CancellationToken, Task<T>> work)
    {
        var answer = new TaskCompletionSource<T>();
        Count(+1);
        Task.Run(() => work(closed.Token)).ContinueWith(
            finished =>
            {
                // Posted before the count drops, so a thread that sees zero also finds the answer
                // queued; Drain relies on this order.
                Post(() => answer.SetFromTask(finished));
                Count(-1);
            },
            TaskScheduler.Default);
        return answer.Task;
    }

    /// <summary>Runs what was posted before this call.</summary>
    public void Deliver()
    {
        // The count is read once, so an action that posts another leaves it for the next call and
        // cannot keep this one looping.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }

    public bool WaitUntilIdle(TimeSpan timeout)
    {
        lock (gate)
            return underWay == 0 || Monitor.Wait(gate, timeout);
    }

    public void Drain(TimeSpan timeout)
    {
        var spent = Stopwatch.StartNew();
        do
        {
            // An answer may start further work, so delivery repeats until nothing is under way and
            // the queue is empty, or time is up.
            Deliver();
        }
        while (spent.Elapsed < timeout && !(WaitUntilIdle(TimeSpan.FromMilliseconds(5)) && posted.IsEmpty));
    }

    public void Close() => closed.Cancel();

    void Count(int change)
    {
        lock (gate)
        {
            underWay += change;
            if (underWay == 0)
                Monitor.PulseAll(gate);
        }
    }
}
