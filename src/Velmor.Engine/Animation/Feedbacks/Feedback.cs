namespace Velmor.Engine;

/// <summary>One step of a <see cref="FeedbackPlayer"/>. Steps start together unless they say otherwise.</summary>
public abstract class Feedback
{
    /// <summary>A step that is not active is passed over and takes no time.</summary>
    public bool Active { get; set; } = true;

    /// <summary>Seconds to wait before playing.</summary>
    public float Delay { get; set; }

    /// <summary>Whether this step, and those after it, wait until all earlier steps have ended.</summary>
    public bool AfterPrevious { get; set; }

    public FeedbackPlayer? Player { get; private set; }

    /// <summary>The seconds that the player reserves for the step.</summary>
    public virtual float FeedbackDuration => 0;

    protected bool IsReversed => Player is { Reversed: true };

    public void Play()
    {
        if (Active)
            OnPlay();
    }

    public void Stop()
    {
        if (Active)
            OnStop();
    }

    internal void Initialize(FeedbackPlayer player)
    {
        Player = player;
        OnInitialize();
    }

    /// <summary>The player has reached its end: shows the step's last state, if that is still to come.</summary>
    internal virtual void Finish() { }

    protected float Scaled(float seconds) => seconds * (Player?.TimeMultiplier ?? 1);

    /// <summary>Called once, when the step joins its player.</summary>
    protected virtual void OnInitialize() { }

    protected abstract void OnPlay();

    protected virtual void OnStop() { }
}

/// <summary>Waits for all earlier steps, and then some more.</summary>
public sealed class PauseFeedback : Feedback
{
    readonly float seconds;

    public PauseFeedback(float seconds = 0) => (this.seconds, AfterPrevious) = (seconds, true);

    public override float FeedbackDuration => Scaled(seconds);

    protected override void OnPlay() { }
}

public sealed class CallbackFeedback(Action callback) : Feedback
{
    protected override void OnPlay() => callback();
}

/// <summary>Switches an object on or off; played backwards, the other way.</summary>
public sealed class ActiveFeedback(SceneObject target, bool active) : Feedback
{
    protected override void OnPlay()
    {
        if (target.IsAlive())
            target.Active = active != IsReversed;
    }
}
