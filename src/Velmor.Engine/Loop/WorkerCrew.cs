namespace Velmor.Engine;

/// <summary>
/// Threads of its own that wake together to share a frame's pieces of work with the frame's thread. The shared pool
/// wakes its threads one after another: on fifteen cores that took two of the four milliseconds in which a frame was
/// drawn.
/// </summary>
public sealed class WorkerCrew : IDisposable
{
    readonly SemaphoreSlim wake = new(0);
    readonly int size;
    volatile Job? current;
    volatile bool isStopping;

    /// <param name="size">The threads besides the caller's.</param>
    public WorkerCrew(int size)
    {
        this.size = size;
        for (var i = 0; i < size; i++)
            new Thread(Serve) { IsBackground = true, Name = "Drawing crew" }.Start();
    }

    /// <summary>Does the pieces numbered 0 to <paramref name="count"/> less one; returns once all are done.</summary>
    /// <exception cref="AggregateException">Some piece failed; the others were still done.</exception>
    public void Run(int count, Action<int> piece)
    {
        var job = current = new Job(count, piece);
        if (Math.Min(count - 1, size) is > 0 and var helpers)
            wake.Release(helpers);
        job.Help();

        // The last piece is at most one piece's time away: waiting by spinning is quicker than being woken.
        var spin = new SpinWait();
        while (!job.IsDone)
            spin.SpinOnce(sleep1Threshold: -1);
        if (job.Failures is { } failures)
            throw new AggregateException(failures);
    }

    public void Dispose()
    {
        isStopping = true;
        if (size > 0)
            wake.Release(size);
    }

    void Serve()
    {
        while (true)
        {
            wake.Wait();
            if (isStopping)
                return;

            // A thread that wakes late finds an older job done, or helps with the newer one.
            current?.Help();
        }
    }

    /// <summary>One call's pieces. Each call has its own: no thread can take one call's count for another's.</summary>
    sealed class Job(int count, Action<int> piece)
    {
        readonly int count = count;
        int next = -1, left = count;

        public bool IsDone => Volatile.Read(ref left) == 0;

        public List<Exception>? Failures { get; private set; }

        public void Help()
        {
            for (var index = Interlocked.Increment(ref next); index < count; index = Interlocked.Increment(ref next))
            {
                try
                {
                    piece(index);
                }
                catch (Exception exception)
                {
                    lock (this)
                        (Failures ??= []).Add(exception);
                }
                finally
                {
                    Interlocked.Decrement(ref left);
                }
            }
        }
    }
}
