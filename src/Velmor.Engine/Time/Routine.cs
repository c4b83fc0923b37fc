namespace Velmor.Engine;

/// <summary>
/// An iterator that is stepped by the frame loop and, unlike a task, stops dead when its object is deactivated or
/// destroyed. It yields null to wait for the next frame, or a task (such as one of <see cref="Wait"/>) to wait for
/// that.
/// </summary>
public sealed class Routine
{
    readonly IEnumerator<Task?> steps;
    readonly TaskCompletionSource ended = new();
    long lastFrame;

    internal Routine(IEnumerable<Task?> steps) => this.steps = steps.GetEnumerator();

    public bool IsRunning => !ended.Task.IsCompleted;

    /// <summary>Completes when the routine has ended, failed or been stopped.</summary>
    public Task Ended => ended.Task;

    public void Stop() => ended.TrySetResult();

    internal void ResumeIfDue(long frame)
    {
        if (IsRunning && frame > lastFrame && steps.Current is null or { IsCompleted: true })
            Advance(frame);
    }

    internal void Advance(long frame)
    {
        lastFrame = frame;
        try
        {
            if (!steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            Stop();
        }
    }
}
