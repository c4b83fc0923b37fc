namespace Velmor.Engine;

/// <summary>Holds the waits and routines of a run and resumes them when they fall due.</summary>
sealed class Scheduler
{
    readonly List<PendingWait> waits = [];
    readonly List<Routine> routines = [];
    TaskCompletionSource? endOfFrame;

    public int Count => waits.Count + routines.Count;

    public Task EndOfFrame => (endOfFrame ??= new()).Task;

    public Task Add(PendingWait wait)
    {
        waits.Add(wait);
        return wait.Task;
    }

    public void Run(Routine routine) => routines.Add(routine);

    public void Resume(FrameTimes now)
    {
        // Continuations run inline and add to both lists.
        for (int i = 0, count = waits.Count; i < count; i++)
            waits[i].CompleteIfDue(now);
        waits.RemoveAll(static wait => wait.Task.IsCompleted);

        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(now.Frame);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void ResumeAtEndOfFrame()
    {
        var due = endOfFrame;
        endOfFrame = null;
        due?.SetResult();
    }
}

/// <summary>A wait that ends once each of its limits is reached.</summary>
sealed class PendingWait : TaskCompletionSource
{
    // Sums of frame lengths fall a hair short of round numbers.
    const double Tolerance = 1e-6;

    public long Frame { get; init; }
    public double Time { get; init; }
    public double RealTime { get; init; }
    public Func<bool>? Condition { get; init; }
    public CancellationToken Cancel { get; init; }

    public void CompleteIfDue(FrameTimes now)
    {
        if (Cancel.IsCancellationRequested)
        {
            SetCanceled(Cancel);
            return;
        }

        if (now.Frame < Frame || now.Time + Tolerance < Time || now.RealTime + Tolerance < RealTime)
            return;

        try
        {
            if (Condition?.Invoke() != false)
                SetResult();
        }
        catch (Exception exception)
        {
            SetException(exception);
        }
    }
}
