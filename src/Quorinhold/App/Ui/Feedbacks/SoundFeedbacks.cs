/*
 * Starts or stops a named sound when the step plays, through an audio service looked up afresh at
 * each use. Each step type has its own on-off switch, inherited from SwitchedFeedback.
 */
using Quorinhold.App.Audio;
using Quorinhold.App.Registry;

namespace Quorinhold.App.Ui.Feedbacks;

abstract class SoundFeedback<TSelf> : SwitchedFeedback<TSelf> where TSelf : SoundFeedback<TSelf>
{
    public required string audioName { get; init; }

    public float declareDuration { get; init; } = 0.5f;

    public override float FeedbackDuration => Scaled(declareDuration);

    protected static IVelmorAudioService Audio => VelmorApp.Services.Require<IVelmorAudioService>();
}

sealed class PlaySoundFeedback : SoundFeedback<PlaySoundFeedback>
{
    /// <summary>
    /// Stopping the step does not silence the sound, because StopAuthorized is left empty.
    /// </summary>
    protected override void PlayAuthorized() => Audio.Play(audioName);
}

sealed class StopSoundFeedback : SoundFeedback<StopSoundFeedback>
{
    protected override void PlayAuthorized() => Audio.StopPlaying(audioName);
}
