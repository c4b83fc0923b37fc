using Quorinhold.App.Audio;
using Quorinhold.App.Registry;

namespace Quorinhold.App.Ui.Feedbacks;

public abstract class SoundFeedback<TSelf> : SwitchedFeedback<TSelf> where TSelf : SoundFeedback<TSelf>
{
    public required string audioName { get; init; }

    public float declareDuration { get; init; } = 0.5f;

    public override float FeedbackDuration => Scaled(declareDuration);

    protected static IVelmorAudioService Audio => VelmorApp.Services.Require<IVelmorAudioService>();
}

public sealed class PlaySoundFeedback : SoundFeedback<PlaySoundFeedback>
{
    protected override void PlayAuthorized() => Audio.Play(audioName);
}

public sealed class StopSoundFeedback : SoundFeedback<StopSoundFeedback>
{
    protected override void PlayAuthorized() => Audio.StopPlaying(audioName);
}
