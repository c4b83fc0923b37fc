using System.Numerics;

namespace Velmor.Engine;

/// <summary>Tweens of an object's own properties. Each has the object as its target.</summary>
public static class SceneObjectTweens
{
    extension(SceneObject target)
    {
        /// <summary>Moves to a position within the parent.</summary>
        public Tween MoveTo(Vector2 position, float seconds) =>
            Tweens.To(() => target.Position, value => target.Position = value, position, seconds).SetTarget(target);

        public Tween MoveToWorld(Vector2 position, float seconds) =>
            Tweens.To(() => target.WorldPosition, value => target.WorldPosition = value, position, seconds)
                .SetTarget(target);

        /// <summary>Turns to an angle by the shorter way.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            new ValueTween<float>(target, seconds, () => target.Rotation, (from, share) =>
                target.Rotation = degrees - MathF.IEEERemainder(degrees - from, 360) * (1 - share));

        /// <summary>Turns by an angle, which may be many full turns.</summary>
        public Tween RotateBy(float degrees, float seconds) =>
            new ValueTween<float>(target, seconds, () => target.Rotation, (from, share) =>
                target.Rotation = from + degrees * share);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            Tweens.To(() => target.Scale, value => target.Scale = value, scale, seconds).SetTarget(target);

        public Tween ScaleTo(float scale, float seconds) => target.ScaleTo(new Vector2(scale), seconds);

        public Tween ResizeTo(Vector2 size, float seconds) =>
            Tweens.To(() => target.Size, value => target.Size = value, size, seconds).SetTarget(target);

        /// <summary>Fades the object with everything below it.</summary>
        public Tween FadeTo(float opacity, float seconds) =>
            Tweens.To(() => target.Opacity, value => target.Opacity = Math.Clamp(value, 0, 1), opacity, seconds)
                .SetTarget(target);

        /// <summary>Grows by a share of the present scale and shrinks back.</summary>
        public Tween Pulse(float amount = 0.15f, float seconds = 0.3f) =>
            new ValueTween<Vector2>(target, seconds, () => target.Scale, (from, share) =>
                target.Scale = from * (1 + amount * share)).SetEase(Ease.ThereAndBack);

        /// <summary>Shakes sideways and settles where it was.</summary>
        public Tween Shake(float distance = 16, float seconds = 0.4f) =>
            new ValueTween<Vector2>(target, seconds, () => target.Position, (from, share) =>
                target.Position = from + new Vector2(distance * share, 0)).SetEase(Ease.Wobble);

        /// <summary>Stops the object's tweens where they are, without their callbacks.</summary>
        public void KillTweens()
        {
            foreach (var tween in TweenRunner.Current.Of(target))
                tween.Kill();
        }

        /// <summary>Brings the object's tweens to their ends, with their callbacks.</summary>
        public void CompleteTweens()
        {
            foreach (var tween in TweenRunner.Current.Of(target))
                tween.Complete();
        }

        public bool IsTweening => TweenRunner.Current.Of(target).Length > 0;
    }
}
