namespace Velmor.Engine;

/// <summary>Plays a list of <see cref="Feedback"/> steps as one effect.</summary>
public sealed class FeedbackPlayer : Component
{
    readonly List<Feedback> steps = [];
    Tween? timeline;

    /// <summary>Called when a play has run to its end, not when it is stopped.</summary>
    public Action? Completed { get; set; }

    public IReadOnlyList<Feedback> Steps => steps;

    /// <summary>Stretches durations and delays: 2 takes twice as long.</summary>
    public float TimeMultiplier { get; set; } = 1;

    /// <summary>Whether the timeline is mirrored and each step goes from its end to its start.</summary>
    public bool Reversed { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => timeline is { IsActive: true };

    public float TotalDuration => Schedule().Select(slot => slot.End).DefaultIfEmpty().Max();

    public FeedbackPlayer Add(params ReadOnlySpan<Feedback> newSteps)
    {
        foreach (var step in newSteps)
        {
            steps.Add(step);
            step.Initialize(this);
        }

        return this;
    }

    /// <summary>Plays from the beginning. Steps without a delay play before this returns.</summary>
    public void Play()
    {
        timeline?.Kill();
        var total = TotalDuration;
        var slots = Schedule();
        var sequence = Tweens.Sequence(Owner).AppendInterval(total);

        // The steps' own tweens run later in a frame than the timeline, and they must have arrived by its end.
        timeline = sequence.OnComplete(() =>
        {
            steps.ForEach(static step => step.Finish());
            Completed?.Invoke();
        });
        foreach (var (step, start, end) in Reversed ? slots.Reverse() : slots)
        {
            var at = Reversed ? total - end : start;
            if (at <= 0)
                step.Play();
            else
                sequence.Insert(at, Tweens.After(0, step.Play));
        }
    }

    /// <summary>Plays, and waits until the play has ended in whatever way.</summary>
    public Task PlayAsync()
    {
        Play();
        return timeline!.AsTask();
    }

    public void Stop()
    {
        timeline?.Kill();
        foreach (var step in steps)
            step.Stop();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    IEnumerable<(Feedback Step, float Start, float End)> Schedule()
    {
        float groupStart = 0, lastEnd = 0;
        foreach (var step in steps.Where(step => step.Active))
        {
            if (step.AfterPrevious)
                groupStart = lastEnd;
            var start = groupStart + step.Delay * TimeMultiplier;
            var end = start + step.FeedbackDuration;
            lastEnd = Math.Max(lastEnd, end);
            if (step is PauseFeedback)
                groupStart = end;
            yield return (step, start, end);
        }
    }
}
