namespace Quorinhold.Ecs;

/// <summary>A stored timer, with the seconds elapsed when it ascends and left when it descends.</summary>
[Foundation, Event(EventTarget.Self)]
sealed class ZYVTimerComponent : IComponent
{
    [PrimaryIndex] public required string timerId;
    public float value;
}

/// <summary>The timer's length in seconds.</summary>
[Foundation, Event(EventTarget.Self)]
sealed class ZYVTimerDurationComponent : IComponent { public float value; }

/// <summary>When the timer started, in Unix seconds, moved on by its pauses.</summary>
[Foundation]
sealed class ZYVTimerStartTimeComponent : IComponent { public long value; }

/// <summary>The timer counts up to its duration instead of down to 0.</summary>
[Foundation]
sealed class ZYVTimerAscendingComponent : IComponent;

/// <summary>The timer has no saved state, so setting its duration or direction restarts it.</summary>
[Foundation]
sealed class ZYVNewTimerComponent : IComponent;

/// <summary>The timer neither advances nor finishes.</summary>
[Foundation]
sealed class ZYVTimerPauseComponent : IComponent;

/// <summary>The timer has reached its end.</summary>
[Foundation, Event(EventTarget.Self)]
sealed class ZYVTimerFinishedComponent : IComponent { public required string timerId; }

/// <summary>Marks a timer as one that repeats.</summary>
[Foundation]
sealed class ZYVTimerLoopingComponent : IComponent;

/// <summary>Marks a timer as one that outlives the run.</summary>
[Foundation]
sealed class ZYVTimerPersistComponent : IComponent;

/// <summary>The frame's seconds. Each replacement advances the running timers.</summary>
[Foundation, Unique]
sealed class ZYVTimerDeltaTimeComponent : IComponent { public float value; }
