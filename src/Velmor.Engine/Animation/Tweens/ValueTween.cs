namespace Velmor.Engine;

/// <summary>Moves one value from where it is when the tween begins to a goal.</summary>
sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> read;
    readonly Action<T, float> write;
    T start;

    /// <param name="write">Given the start value and the eased share of the way.</param>
    public ValueTween(SceneObject? target, float seconds, Func<T> read, Action<T, float> write) : base(target)
    {
        (Duration, this.read, this.write) = (Math.Max(seconds, 0), read, write);
        Ease = Tweens.DefaultEase;
    }

    public override float Duration { get; }

    private protected override void Begin() => start = read();

    private protected override void Show(float progress) => write(start, progress);
}
