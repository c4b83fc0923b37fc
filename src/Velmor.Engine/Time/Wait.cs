namespace Velmor.Engine;

/// <summary>
/// Waits on the frame loop. Each resumes in a later frame, before components update, and those that fall due together
/// resume in the order in which they began. A wait outlives the object that began it unless it is given a token such as
/// <see cref="Component.Lifetime"/>.
/// </summary>
public static class Wait
{
    public static Task NextFrame(CancellationToken cancel = default) => Frames(1, cancel);

    public static Task Frames(int count, CancellationToken cancel = default) =>
        Scheduler.Add(new() { Frame = Clock.Frame + count, Cancel = cancel });

    /// <summary>Waits for seconds of game time.</summary>
    public static Task Seconds(double seconds, CancellationToken cancel = default) =>
        Scheduler.Add(new() { Frame = Clock.Frame + 1, Time = Clock.Time + seconds, Cancel = cancel });

    public static Task RealSeconds(double seconds, CancellationToken cancel = default) =>
        Scheduler.Add(new() { Frame = Clock.Frame + 1, RealTime = Clock.RealTime + seconds, Cancel = cancel });

    /// <summary>Waits until the condition holds, asking now and then once a frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancel = default) =>
        condition()
            ? Task.CompletedTask
            : Scheduler.Add(new() { Frame = Clock.Frame + 1, Condition = condition, Cancel = cancel });

    /// <summary>Waits until the components have updated in this frame.</summary>
    public static Task EndOfFrame() => Scheduler.EndOfFrame;

    /// <summary>Tells whether the task ended within the game seconds. A time-out does not cancel it.</summary>
    public static Task<bool> Within(this Task task, double seconds) => Race(task, cancel => Seconds(seconds, cancel));

    /// <summary>Tells whether the task ended within the real seconds. A time-out does not cancel it.</summary>
    public static Task<bool> WithinReal(this Task task, double seconds) =>
        Race(task, cancel => RealSeconds(seconds, cancel));

    /// <summary>Lets a task run by itself: a failure is logged, a cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Cancelling is how an owner ends its tasks.
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    static Scheduler Scheduler => FrameLoop.Current.Scheduler;

    static async Task<bool> Race(Task task, Func<CancellationToken, Task> startTimer)
    {
        if (task.IsCompleted)
            return true;

        using var timer = new CancellationTokenSource();
        await Task.WhenAny(task, startTimer(timer.Token));
        timer.Cancel();
        return task.IsCompleted;
    }
}
