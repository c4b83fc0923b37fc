using System.Numerics;

namespace Velmor.Engine;

/// <summary>Makes tweens of plain values, sequences and delayed calls.</summary>
public static class Tweens
{
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Calls back after so much scaled time. Calls that fall due together fire in the order made.</summary>
    public static Tween After(float seconds, Action? callback) => Value(0, 1, seconds, _ => { }).OnComplete(callback);

    public static TweenSequence Sequence(SceneObject? target = null) => new(target);

    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        To(() => from, set, to, seconds);

    public static Tween To(Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(null, seconds, get, (from, share) => set(float.Lerp(from, to, share)));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(null, seconds, get, (from, share) => set(Vector2.Lerp(from, to, share)));
}
