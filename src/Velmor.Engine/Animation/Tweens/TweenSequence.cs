/*
 * Holds child tweens on one timeline and seeks each from its own progress, so the runner advances
 * the sequence and not its parts. Insert files the parts by start time. Show visits them in that
 * order, or in reverse when a loop or yoyo takes time back.
 */
namespace Velmor.Engine;

/// <summary>Tweens, pauses and calls on one timeline. Fill it in the frame in which it is made.</summary>
public sealed class TweenSequence : Tween
{
    readonly List<(float Start, Tween Tween)> parts = [];
    float duration;
    float lastStart;
    float shownTime;

    internal TweenSequence(SceneObject? target) : base(target) { }

    public override float Duration => duration;

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(lastStart = duration, tween);

    /// <summary>Adds a tween that starts together with the one appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(lastStart, tween);

    public TweenSequence AppendInterval(float seconds) => Append(Tweens.After(seconds, null));

    public TweenSequence AppendCallback(Action callback) => Append(Tweens.After(0, callback));

    public TweenSequence Insert(float atSeconds, Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("A sequence cannot hold an endless tween.", nameof(tween));

        tween.IsNested = true;
        // Parts stay sorted by start, and equal starts keep the order of adding: a new part at 0.5
        // lands behind others at 0.5.
        parts.Insert(parts.FindLastIndex(part => part.Start <= atSeconds) + 1, (atSeconds, tween));
        duration = Math.Max(duration, atSeconds + tween.TotalDuration);
        return this;
    }

    public override void Kill()
    {
        base.Kill();
        foreach (var (_, tween) in parts)
            tween.Kill();
    }

    private protected override void Show(float progress)
    {
        var time = progress * duration;
        // On the way back, parts starting at or after the new time are sought to -1, not 0, which
        // re-arms a zero-length callback without firing it.
        var isRewinding = time < shownTime;
        shownTime = time;
        // A part's callback may kill the sequence, which ends the pass.
        for (var i = 0; i < parts.Count && IsActive; i++)
        {
            var (start, tween) = parts[isRewinding ? parts.Count - 1 - i : i];
            if (isRewinding && time <= start)
                tween.Seek(-1);
            else if (progress >= 1)
                tween.Seek(tween.TotalDuration);
            else if (time >= start)
                tween.Seek(time - start);
        }
    }
}
