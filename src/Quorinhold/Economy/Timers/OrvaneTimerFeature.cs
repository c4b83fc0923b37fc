/*
 * Moves the running timers on by the frame's time, and marks or unmarks the finished ones. The
 * systems pass data through components: the frame's delta prompts the update of timer values,
 * changed values prompt the check for an end, and a changed duration prompts a second look at
 * timers already marked.
 */
using System.Runtime.CompilerServices;

namespace Quorinhold.Economy;

sealed class OrvaneTimerFeature : Feature
{
    public OrvaneTimerFeature(Contexts contexts)
    {
        // Added in the order in which the data flows, so that a timer can be marked in the frame
        // in which it reaches its end.
        Add(new ZYVDeltaTimeSystem(contexts));
        Add(new UpdateZYVTimersSystem(contexts));
        Add(new CreateFinishedTimerSystem(contexts));
        Add(new UpdateFinishedTimerWithDurationChangedSystem(contexts));
    }
}

sealed class ZYVDeltaTimeSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute() => contexts.foundation.ReplaceZYVTimerDeltaTime(Clock.Delta);
}

sealed class UpdateZYVTimersSystem(Contexts contexts) : FoundationSystem(contexts, FoundationMatcher.ZYVTimerDeltaTime)
{
    readonly Group<FoundationEntity> running = contexts.foundation.GetGroup(TimerExtensions.Running);

    // A float that holds days is too coarse to take a frame's time, so what it rounds away goes into the next frame.
    readonly ConditionalWeakTable<FoundationEntity, StrongBox<float>> remainders = [];

    protected override void Execute(FoundationEntity delta)
    {
        foreach (var timer in running)
        {
            var remainder = remainders.GetOrCreateValue(timer);
            var (before, due) = (timer.zYVTimer.value, delta.zYVTimerDeltaTime.value + remainder.Value);
            // Near 1,000,000 a float moves in steps of 0.0625. With frames of 0.02 the first
            // changes nothing and leaves 0.02; the second is due 0.04, moves 0.0625 and leaves
            // -0.0225. The third is due -0.0025, which is held at zero so that the timer does not
            // run backwards.
            timer.AdvanceTimer(Math.Max(due, 0));
            // A countdown stopped at zero moves less than was due, so the rest is dropped there
            // instead of piling up.
            remainder.Value = timer.zYVTimer.value > 0 ? due - Math.Abs(timer.zYVTimer.value - before) : 0;
        }
    }
}

/// <summary>Marks a timer that has reached its end. One that counts up without a duration has no end.</summary>
sealed class CreateFinishedTimerSystem(Contexts contexts) : FoundationSystem(contexts, FoundationMatcher.ZYVTimer)
{
    /// <summary>
    /// A timer past its end may be written again each frame; the test for an existing mark keeps it
    /// from being added twice.
    /// </summary>
    protected override bool Filter(FoundationEntity timer) =>
        timer is { hasZYVTimer: true, hasZYVTimerFinished: false, isZYVTimerPause: false }
        && (!timer.isZYVTimerAscending || timer.zYVTimerDuration.value > 0)
        && timer.HasReachedEnd();

    protected override void Execute(FoundationEntity timer) => timer.AddZYVTimerFinished(timer.zYVTimer.timerId);
}

sealed class UpdateFinishedTimerWithDurationChangedSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.ZYVTimerDuration)
{
    /// <summary>
    /// If a timer counting up stands at 12 and its duration goes from 10 to 30, it loses its mark.
    /// A countdown at zero keeps it, since its end does not depend on the duration.
    /// </summary>
    protected override bool Filter(FoundationEntity timer) =>
        timer is { hasZYVTimerDuration: true, hasZYVTimerFinished: true } && !timer.HasReachedEnd();

    protected override void Execute(FoundationEntity timer) => timer.RemoveZYVTimerFinished();
}
