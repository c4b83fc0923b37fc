namespace Velmor.Engine;

/// <summary>One play of a clip.</summary>
public sealed class TrackEntry(SkeletonClip clip, bool loop)
{
    public SkeletonClip Clip => clip;

    public bool Loop => loop;

    public float TrackTime { get; set; }

    public float TimeScale { get; set; } = 1;

    internal BonePose Sample(string bone) =>
        clip.Sample(bone, loop && clip.Duration > 0 ? TrackTime % clip.Duration : TrackTime);
}

/// <summary>Plays clips one at a time, blending each into the next. A finished clip holds its last pose.</summary>
public sealed class SkeletonTrack(SkeletonData data)
{
    readonly Queue<TrackEntry> queue = [];
    TrackEntry? fadingOut;
    float mixTime;

    public TrackEntry? Current { get; private set; }

    /// <summary>Plays a clip now and drops the queue.</summary>
    /// <exception cref="ArgumentException">The skeleton has no such clip.</exception>
    public TrackEntry Set(string clip, bool loop = false)
    {
        var entry = NewEntry(clip, loop);
        queue.Clear();
        SwitchTo(entry);
        return entry;
    }

    /// <summary>Plays a clip after the ones before it, or now on an empty track.</summary>
    /// <exception cref="ArgumentException">The skeleton has no such clip.</exception>
    public TrackEntry Enqueue(string clip, bool loop = false)
    {
        if (Current is null)
            return Set(clip, loop);

        var entry = NewEntry(clip, loop);
        queue.Enqueue(entry);
        return entry;
    }

    public void Clear()
    {
        queue.Clear();
        Current = fadingOut = null;
    }

    internal void Advance(float seconds)
    {
        if (Current is null)
            return;

        Current.TrackTime += seconds * Current.TimeScale;
        fadingOut?.TrackTime += seconds * fadingOut.TimeScale;
        mixTime += seconds;

        // The blend begins early, so that it ends together with the clip that it leaves.
        if (queue.TryPeek(out var next) && Current.TrackTime >= Current.Clip.Duration - MixOf(Current, next))
            SwitchTo(queue.Dequeue());
    }

    internal BonePose Sample(string bone)
    {
        if (Current is null)
            return BonePose.Setup;

        var pose = Current.Sample(bone);
        return fadingOut is not null && MixOf(fadingOut, Current) is var mix && mixTime < mix
            ? fadingOut.Sample(bone).Blend(pose, mixTime / mix)
            : pose;
    }

    void SwitchTo(TrackEntry entry) => (fadingOut, Current, mixTime) = (Current, entry, 0);

    float MixOf(TrackEntry from, TrackEntry to) => data.GetMix(from.Clip.Name, to.Clip.Name);

    TrackEntry NewEntry(string clip, bool loop) =>
        new(data.FindClip(clip) ?? throw new ArgumentException($"There is no clip '{clip}'.", nameof(clip)), loop);
}
