using System.Numerics;

namespace Velmor.Engine;

/// <summary>A step that changes one property of an object from a start to an end value.</summary>
public abstract class TweenFeedback(SceneObject target, float seconds) : Feedback
{
    Tween? tween;

    public SceneObject Target => target;

    public Ease Ease { get; set; } = Tweens.DefaultEase;

    public override float FeedbackDuration => Scaled(seconds);

    internal override void Finish() => tween?.Complete();

    /// <summary>Sets the property to a share of the way: 0 is the start value, 1 the end value.</summary>
    protected abstract void Show(float progress);

    protected override void OnPlay()
    {
        OnStop();
        if (!target.IsAlive())
            return;

        var (from, to) = IsReversed ? (1f, 0f) : (0f, 1f);
        Show(Ease.Evaluate(from));
        tween = Tweens.Value(from, to, FeedbackDuration, time => Show(Ease.Evaluate(time)))
            .SetEase(Ease.Linear)
            .SetTarget(target);
    }

    protected override void OnStop() => tween?.Kill();
}

public sealed class ScaleFeedback(SceneObject target, float from, float to, float seconds)
    : TweenFeedback(target, seconds)
{
    protected override void Show(float progress) => Target.Scale = new Vector2(float.Lerp(from, to, progress));
}

/// <summary>Turns an object; the angles are degrees.</summary>
public sealed class RotationFeedback(SceneObject target, float from, float to, float seconds)
    : TweenFeedback(target, seconds)
{
    protected override void Show(float progress) => Target.Rotation = float.Lerp(from, to, progress);
}

public sealed class FadeFeedback(SceneObject target, float from, float to, float seconds)
    : TweenFeedback(target, seconds)
{
    protected override void Show(float progress) => Target.Opacity = Math.Clamp(float.Lerp(from, to, progress), 0, 1);
}

/// <summary>Moves an object between two local positions, or to another object.</summary>
public sealed class PositionFeedback(SceneObject target, float seconds) : TweenFeedback(target, seconds)
{
    Vector2? start;

    /// <summary>Where to start; by default, where the object is when the step plays forwards.</summary>
    public Vector2? From { get; set; }

    public Vector2 To { get; set; }

    /// <summary>An object to move to in place of <see cref="To"/>. It is followed if it moves.</summary>
    public SceneObject? Destination { get; set; }

    protected override void OnPlay()
    {
        if (!IsReversed)
            start = null;
        base.OnPlay();
    }

    protected override void Show(float progress)
    {
        start ??= From ?? Target.Position;
        var end = To;
        if (Destination.IsAlive())
        {
            Target.WorldPosition = Destination.WorldPosition;
            end = Target.Position;
        }

        Target.Position = Vector2.Lerp(start.Value, end, progress);
    }
}
