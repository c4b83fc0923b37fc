/*
 * Hands out timers by string id, each pairing an entity that holds the live value with a
 * SavedTimer that carries it into later runs. GetTimer shares a running entity, restores a saved
 * timer or begins a new one, in that order of preference. Callers work through pooled
 * ZyvTimerBuilder handles, which Release takes back. After an application pause, the wall-clock
 * time spent away is passed to the running timers.
 */
using Quorinhold.App.LifeCycle;
using Quorinhold.App.Registry;

namespace Quorinhold.Economy;

/// <inheritdoc cref="IZYVTimeService"/>
/// <remarks>Create it after the life-cycle service, or timers stand still while the game is minimised.</remarks>
public sealed class ZyvTimeService : Component, IZYVTimeService
{
    readonly FoundationContext foundation = Contexts.sharedInstance.foundation;
    readonly Dictionary<string, SavedTimer> saves = [];
    readonly Stack<ZyvTimerBuilder> handles = [];
    DateTime? pausedAt;

    public bool isDebug { get; init; }

    public void DestroyTimer(string timerId)
    {
        if (foundation.GetEntityWithZYVTimer(timerId) is { } timer)
        {
            // The entity lasts until the end of the frame, and its id must be free before that.
            timer.ReplaceZYVTimer(Guid.NewGuid().ToString(), timer.zYVTimer.value);
            // GetTimer, HasTimer and a pending Freeze test this flag, so the dying entity does not
            // count as live.
            timer.isZYVDestroyed = true;
        }
        else
        {
            Warn($"DestroyTimer: No timer found with timerId: {timerId}");
        }

        // Runs without an entity too, so a timer saved but not fetched in this run is also erased.
        SaveOf(timerId).Delete();
        Trace($"DestroyTimer: Timer {timerId} and its saved data deleted.");
    }

    public ZyvTimerBuilder GetTimer(string timerId, float duration = 0, bool isDescending = false)
    {
        var handle = handles.TryPop(out var spare) ? spare : new ZyvTimerBuilder(this);
        var saved = SaveOf(timerId);
        if (foundation.GetEntityWithZYVTimer(timerId) is { isZYVDestroyed: false } running)
        {
            // From here on SetDuration and the direction setters no longer rewind the timer. The
            // duration and direction passed in are ignored.
            running.isZYVNewTimer = false;
            Trace($"Timer already exists with timerId: {timerId}");
            return handle.Attach(running, saved);
        }

        var timer = foundation.CreateEntity();
        timer.AddZYVTimer(timerId, 0);
        if (!saved.Exists)
            return handle.Attach(timer, saved).Begin(duration, !isDescending);

        WarnOfDifferences(timerId, saved, duration, isDescending);
        return handle.Attach(timer, saved).Restore();
    }

    public bool HasTimer(string timerId) =>
        foundation.GetEntityWithZYVTimer(timerId) is { isZYVDestroyed: false } || SaveOf(timerId).Exists;

    public void Release(ZyvTimerBuilder objBuilder)
    {
        // A handle pushed twice would later serve two callers, each Attach redirecting the other.
        if (!handles.Contains(objBuilder))
            handles.Push(objBuilder);
    }

    protected override void OnCreate()
    {
        if (VelmorApp.Services.RegisterIfFree<IZYVTimeService>(this)
            && VelmorApp.Services.Get<IVelmorLifeCycleService>() is { } lifeCycle)
        {
            // The wall clock, since the engine's own clocks move only with frames.
            lifeCycle.onApplicationPause += () => pausedAt ??= Clock.UtcNow;
            lifeCycle.onApplicationResume += CatchUp;
        }
    }

    void CatchUp()
    {
        // Paused at 12:00:00 and resumed at 12:01:30 gives 90; a resume without a pause, or a
        // clock set back, gives 0.
        var away = Math.Max(0, (Clock.UtcNow - pausedAt)?.TotalSeconds ?? 0);
        pausedAt = null;
        foreach (var timer in foundation.GetGroup(TimerExtensions.Running))
            timer.AdvanceTimer((float)away);
    }

    SavedTimer SaveOf(string timerId) =>
        saves.TryGetValue(timerId, out var saved) ? saved : saves[timerId] = new SavedTimer(timerId);

    void WarnOfDifferences(string timerId, SavedTimer saved, float duration, bool isDescending)
    {
        // Zero, the default, states no wish, so it is not compared.
        if (duration > 0 && saved.DiffersFrom(duration))
        {
            Warn($"GetTimer('{timerId}'): caller asked for duration {duration} but the saved timer has "
                + $"{saved.Duration}. Keeping the saved value. DestroyTimer first if you meant to change it.");
        }

        // The flags have opposite senses, so equal values mean a conflict: true and true is a
        // descending request against an ascending save.
        if (isDescending == saved.IsAscending)
        {
            var (asked, kept) = isDescending ? ("descending", "ascending") : ("ascending", "descending");
            Warn($"GetTimer('{timerId}'): caller asked for {asked} but the saved timer is {kept}. "
                + "Keeping the saved direction.");
        }
    }

    void Trace(string message)
    {
        if (isDebug)
            Log.Info(message);
    }

    void Warn(string message)
    {
        if (isDebug)
            Log.Warning(message);
    }
}
