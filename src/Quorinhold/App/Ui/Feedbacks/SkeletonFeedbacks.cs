namespace Quorinhold.App.Ui.Feedbacks;

/// <summary>A step that plays clips of a skeleton. Without a skeleton it does nothing.</summary>
abstract class SkeletonFeedback<TSelf> : SwitchedFeedback<TSelf> where TSelf : SkeletonFeedback<TSelf>
{
    public Skeleton? skeletonGraphic { get; init; }

    public float declaredDuration { get; init; } = 0.5f;

    public override float FeedbackDuration => Scaled(declaredDuration);

    protected abstract bool NamesAnimation { get; }

    protected abstract void PlayOn(Skeleton skeleton);

    protected sealed override void PlayAuthorized()
    {
        if (skeletonGraphic.IsAlive() && NamesAnimation)
            PlayOn(skeletonGraphic);
    }
}

/// <summary>Plays a clip once, or rewinds it when it is the current one.</summary>
sealed class PlayUISkeletonAnimationFeedback : SkeletonFeedback<PlayUISkeletonAnimationFeedback>
{
    public string animationName { get; init; } = "";

    protected override bool NamesAnimation => animationName.Length > 0;

    protected override void PlayOn(Skeleton skeleton)
    {
        if (skeleton.Track.Current is { } current && current.Clip.Name == animationName)
        {
            current.TrackTime = 0;
            skeleton.SetToSetupPose();
        }
        else
        {
            skeleton.Track.Set(animationName);
        }
    }
}

/// <summary>Plays a clip from the setup pose, with no blend from what came before.</summary>
sealed class PlayAndResetUISkeletonAnimationFeedback : SkeletonFeedback<PlayAndResetUISkeletonAnimationFeedback>
{
    public string animationName { get; init; } = "";

    public bool loop { get; init; }

    protected override bool NamesAnimation => animationName.Length > 0;

    protected override void PlayOn(Skeleton skeleton)
    {
        skeleton.Track.Clear();
        skeleton.SetToSetupPose();
        skeleton.Track.Set(animationName, loop);
    }
}

/// <summary>Plays clips one after another, passing over those that the skeleton lacks.</summary>
sealed class PlayUISkeletonAnimationListMixDurationFeedback
    : SkeletonFeedback<PlayUISkeletonAnimationListMixDurationFeedback>
{
    public IReadOnlyList<string> animationNames { get; init; } = [];

    /// <summary>A later entry for a pair holds over an earlier one. Pairs without an entry do not blend.</summary>
    public IReadOnlyList<AnimationMixConfig> animationMixes { get; init; } = [];

    public bool loopLastAnimation { get; init; }

    protected override bool NamesAnimation => animationNames.Count > 0;

    protected override void PlayOn(Skeleton skeleton)
    {
        skeleton.Track.Clear();
        foreach (var (index, name) in animationNames.Index())
        {
            if (skeleton.Data.FindClip(name) is null)
                continue;

            if (index > 0)
                skeleton.Data.SetMix(animationNames[index - 1], name, MixDuration(animationNames[index - 1], name));
            skeleton.Track.Enqueue(name, loop: loopLastAnimation && index == animationNames.Count - 1);
        }
    }

    float MixDuration(string from, string to) =>
        animationMixes.LastOrDefault(mix => (mix.fromAnimation, mix.toAnimation) == (from, to))?.mixDuration ?? 0;

    public sealed record AnimationMixConfig(string fromAnimation, string toAnimation, float mixDuration);
}
