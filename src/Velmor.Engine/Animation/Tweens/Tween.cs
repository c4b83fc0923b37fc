using System.Runtime.CompilerServices;

namespace Velmor.Engine;

/// <summary>
/// A change over time. It starts by itself with the next tween update, and takes its start value at that moment.
/// It dies with its <see cref="Target"/>. Awaiting it waits until it has completed or been killed.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Forever = -1;

    Action? completed;
    TaskCompletionSource? ended;
    float delay;
    int loops = 1;
    bool yoyo;
    int cycle;
    bool hasBegun;

    private protected Tween(SceneObject? target)
    {
        Target = target;
        TweenRunner.Current.Add(this);
    }

    public SceneObject? Target { get; private set; }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The seconds of one loop.</summary>
    public abstract float Duration { get; }

    internal bool UsesRealTime { get; private set; }

    /// <summary>Set when a sequence drives this tween in place of the runner.</summary>
    internal bool IsNested { get; set; }

    internal double Elapsed { get; private set; }

    internal float TotalDuration => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;

    private protected Ease Ease { get; set; } = Ease.Linear;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times; with <paramref name="yoyo"/>, alternately backwards.</summary>
    public Tween SetLoops(int count, bool yoyo = false)
    {
        (loops, this.yoyo) = (count < 0 ? Forever : Math.Max(count, 1), yoyo);
        return this;
    }

    /// <summary>Ties the tween to an object: it is among that object's tweens and dies with it.</summary>
    public Tween SetTarget(SceneObject target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public Tween SetRealTime()
    {
        UsesRealTime = true;
        return this;
    }

    /// <summary>Adds a callback for the end. A killed tween does not call it.</summary>
    public Tween OnComplete(Action? callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Stops the tween where it is.</summary>
    public virtual void Kill()
    {
        IsActive = false;
        ended?.TrySetResult();
    }

    /// <summary>Jumps to the end and completes. An endless tween is killed.</summary>
    public void Complete()
    {
        if (loops == Forever)
            Kill();
        else
            Seek(Math.Max(TotalDuration, Elapsed));
    }

    public Task AsTask() => IsActive ? (ended ??= new TaskCompletionSource()).Task : Task.CompletedTask;

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <summary>Shows the state <paramref name="time"/> seconds after the start, delay and loops included.</summary>
    internal void Seek(double time)
    {
        if (Target is { IsDestroyed: true })
            Kill();
        if (!IsActive)
            return;

        var wasOver = hasBegun && Elapsed >= TotalDuration;
        var isOver = time >= TotalDuration;
        Elapsed = time;
        if ((wasOver && isOver) || (time < delay && !hasBegun))
            return;

        if (!hasBegun)
            Begin();
        hasBegun = true;
        ShowLoopAt(Math.Max(time - delay, 0), isOver);
        if (isOver && IsActive)
            Finish();
    }

    /// <summary>Called once, before the first <see cref="Show"/>.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at a share (0 to 1) of one loop.</summary>
    private protected abstract void Show(float progress);

    void ShowLoopAt(double time, bool isOver)
    {
        var position = isOver || Duration <= 0 ? Math.Max(loops, 1) : time / Duration;
        var newCycle = isOver ? loops - 1 : (int)position;
        if (newCycle > cycle)
        {
            // Play the last loop out, so that nothing at its very end is skipped.
            ShowInCycle(1);
            cycle = newCycle;
            ShowInCycle(0);
        }

        cycle = newCycle;
        ShowInCycle((float)(position - cycle));
    }

    void ShowInCycle(float progress) => Show(Ease.Evaluate(yoyo && cycle % 2 == 1 ? 1 - progress : progress));

    void Finish()
    {
        // A nested tween stays active, because its sequence may loop.
        IsActive = IsNested;
        try
        {
            completed?.Invoke();
        }
        finally
        {
            ended?.TrySetResult();
        }
    }
}
