using System.Runtime.CompilerServices;

namespace Orvane;

/// <summary>
/// Hosts the package's routines on the frame loop. A routine is an asynchronous method that awaits only
/// <see cref="NextFrame"/> and <see cref="Until"/>; disposing the updater leaves it suspended for good.
/// </summary>
public sealed class OrvaneUpdater : IDisposable
{
    static readonly OrvaneDebug Logger = OrvaneDebug.Get(typeof(OrvaneUpdater));

    readonly IOrvaneHost _host;
    readonly IDisposable _ticking;
    readonly Queue<(long Frame, Func<bool>? Condition, Action Resume)> _waiting = [];
    bool _disposed;

    internal OrvaneUpdater(IOrvaneHost host)
    {
        _host = host;
        _ticking = host.EveryFrame(Tick);
    }

    /// <summary>Runs the routine's first step now. An exception that ends the routine is logged.</summary>
    public void StartRoutine(Func<Task> routine) => _ = Observe(routine);

    /// <summary>Resumes in the next frame, never in this one.</summary>
    public FrameWait NextFrame() => new(this, null);

    /// <summary>Goes on at once when the condition holds, and otherwise checks it once per frame.</summary>
    public FrameWait Until(Func<bool> condition) => new(this, condition);

    public void Dispose()
    {
        _disposed = true;
        _waiting.Clear();
        _ticking.Dispose();
    }

    static async Task Observe(Func<Task> routine)
    {
        try
        {
            await routine();
        }
        catch (Exception error)
        {
            Logger.LogException("A routine threw an exception.", error);
        }
    }

    void Tick()
    {
        for (var left = _waiting.Count; left > 0 && _waiting.TryDequeue(out var wait); left--)
        {
            if (wait.Frame != _host.Frame && wait.Condition?.Invoke() != false)
                wait.Resume();
            else
                _waiting.Enqueue(wait);
        }
    }

    public readonly struct FrameWait(OrvaneUpdater updater, Func<bool>? condition) : INotifyCompletion
    {
        public bool IsCompleted => !updater._disposed && condition?.Invoke() == true;

        public FrameWait GetAwaiter() => this;

        public void GetResult() { }

        public void OnCompleted(Action continuation)
        {
            if (!updater._disposed)
                updater._waiting.Enqueue((updater._host.Frame, condition, continuation));
        }
    }
}
