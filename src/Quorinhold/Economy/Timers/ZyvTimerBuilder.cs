namespace Quorinhold.Economy;

/// <summary>
/// A handle on one timer, in seconds. Only the duration, direction, start and pause are saved, and only by the members
/// that say so. Do not use a handle after <see cref="Release"/> or once its timer is destroyed.
/// </summary>
public sealed class ZyvTimerBuilder
{
    readonly IZYVTimeService service;
    FoundationEntity timer = null!;
    SavedTimer saved = null!;

    internal ZyvTimerBuilder(IZYVTimeService service) => this.service = service;

    bool IsAscending => timer.isZYVTimerAscending;

    float Duration => timer.zYVTimerDuration.value;

    long Start
    {
        get => timer.zYVTimerStartTime.value;
        set => timer.ReplaceZYVTimerStartTime(saved.Start = value);
    }

    /// <summary>Saved. A timer that is new in this run also starts over.</summary>
    public ZyvTimerBuilder SetDuration(float duration)
    {
        timer.ReplaceZYVTimerDuration(duration);
        return SaveDuration().RewindIfNew();
    }

    /// <inheritdoc cref="SetDuration"/>
    public ZyvTimerBuilder SetAscending() => SetDirection(ascending: true);

    /// <inheritdoc cref="SetDuration"/>
    public ZyvTimerBuilder SetDecending() => SetDirection(ascending: false);

    public float GetCurrentTimer() => timer.zYVTimer.value;

    public float GetRemainingTimeToFinish() =>
        Math.Max(0, IsAscending ? Duration - GetCurrentTimer() : GetCurrentTimer());

    public bool IsFinished() => timer.HasReachedEnd();

    public ZyvTimerBuilder SetTimerValue(float value)
    {
        timer.SetTimerValue(value);
        return this;
    }

    /// <summary>Moves the timer towards its end, and past it if need be.</summary>
    public ZyvTimerBuilder AddTimeToTimer(float seconds) =>
        SetTimerValue(GetCurrentTimer() + (IsAscending ? seconds : -seconds));

    /// <summary>Starts over from now. Saved.</summary>
    public ZyvTimerBuilder Reset()
    {
        Start = Clock.UnixSeconds;
        if (timer.isZYVTimerPause)
            saved.PausedAt = Start;
        if (timer.hasZYVTimerFinished)
            timer.RemoveZYVTimerFinished();
        return Rewind();
    }

    /// <summary>Saved: the timer is still paused in the next run.</summary>
    public ZyvTimerBuilder Pause()
    {
        if (!timer.isZYVTimerPause)
            (timer.isZYVTimerPause, saved.PausedAt) = (true, Clock.UnixSeconds);
        return this;
    }

    public ZyvTimerBuilder Resume()
    {
        if (timer.isZYVTimerPause)
        {
            Start += saved.SecondsPaused;
            (timer.isZYVTimerPause, saved.PausedAt) = (false, null);
        }

        return this;
    }

    /// <summary>Pauses for that many real seconds.</summary>
    public ZyvTimerBuilder Freeze(float freezeSeconds)
    {
        // A handle of its own, since this one may serve another timer by then.
        new ZyvTimerBuilder(service).Attach(timer, saved).ResumeAfter(freezeSeconds).Forget();
        return Pause();
    }

    public ZyvTimerBuilder ForceFinish() => SetTimerValue(IsAscending ? Duration : 0);

    public ZyvTimerBuilder ExtendDuration(float seconds)
    {
        timer.ReplaceZYVTimerDuration(Duration + seconds);
        return IsAscending ? this : SetTimerValue(GetCurrentTimer() + seconds);
    }

    public ZyvTimerBuilder ReduceDuration(float seconds)
    {
        timer.ReplaceZYVTimerDuration(Math.Max(0, Duration - seconds));
        return this;
    }

    /// <summary>Moves the start back, as if the timer had run that much longer. Saved.</summary>
    public ZyvTimerBuilder FastForwardTheTimer(float shiftDuration)
    {
        Start = (long)(Start - (decimal)shiftDuration);
        return ReadClock();
    }

    public ZyvTimerBuilder SaveDuration()
    {
        saved.Duration = Duration;
        return this;
    }

    public void Destroy() => service.DestroyTimer(timer.zYVTimer.timerId);

    public void Release() => service.Release(this);

    internal ZyvTimerBuilder AddView(ZYVTimerView? view)
    {
        view.OrAbsent()?.InitListiners(timer);
        return this;
    }

    internal ZyvTimerBuilder RemoveView(ZYVTimerView? view)
    {
        view.OrAbsent()?.ClearListeners(timer);
        return this;
    }

    internal FoundationEntity GetEntity() => timer;

    internal ZyvTimerBuilder Attach(FoundationEntity entity, SavedTimer save)
    {
        (timer, saved) = (entity, save);
        return this;
    }

    internal ZyvTimerBuilder Begin(float duration, bool ascending)
    {
        Start = Clock.UnixSeconds;
        timer.isZYVNewTimer = true;
        return SetDuration(duration).SetDirection(ascending);
    }

    internal ZyvTimerBuilder Restore()
    {
        timer.ReplaceZYVTimerDuration(saved.Duration);
        timer.isZYVTimerAscending = saved.IsAscending;
        Start = saved.Start + saved.SecondsPaused;
        timer.isZYVTimerPause = saved.PausedAt is not null;

        // The start now covers the pause so far, and each paused second must be counted once.
        if (saved.SecondsPaused > 0)
            saved.PausedAt = Clock.UnixSeconds;
        return ReadClock();
    }

    ZyvTimerBuilder SetDirection(bool ascending)
    {
        timer.isZYVTimerAscending = saved.IsAscending = ascending;
        return RewindIfNew();
    }

    ZyvTimerBuilder Rewind() => SetTimerValue(IsAscending ? 0 : Duration);

    ZyvTimerBuilder RewindIfNew() => timer.isZYVNewTimer ? Rewind() : this;

    ZyvTimerBuilder ReadClock()
    {
        var elapsed = Clock.UnixSeconds - Start - saved.SecondsPaused;
        return SetTimerValue(IsAscending ? elapsed : Duration - elapsed);
    }

    async Task ResumeAfter(float seconds)
    {
        await Wait.RealSeconds(seconds);
        if (timer is { IsDestroyed: false, isZYVDestroyed: false })
            Resume();
    }
}
