/*
 * Mirrors the stored music, sound-effect and haptics values onto the toggles, where any value but
 * zero means on. Creation registers this view as a listener on the shared core entity, and later
 * changes arrive through the same three handlers.
 */
namespace Quorinhold.App.Audio;

/// <summary>Keeps the three switches of the settings in step with the stored choices.</summary>
sealed class MusicSwitchView : Component, IAnyMusicStateListener, IAnySFXStateListener, IAnyHapticsListener
{
    public required Toggle Music { get; init; }
    public required Toggle SFX { get; init; }
    public Toggle? Haptics { get; init; }

    public void OnAnyMusicState(CoreEntity entity, int value) => Music.IsOn = value != 0;

    public void OnAnySFXState(CoreEntity entity, int value) => SFX.IsOn = value != 0;

    public void OnAnyHaptics(CoreEntity entity, int value) => Haptics?.IsOn = value != 0;

    protected override void OnCreate()
    {
        var core = Contexts.sharedInstance.core;
        var holder = core.getAnyUniqueEntity();
        holder.AddAnyMusicStateListener(this);
        holder.AddAnySFXStateListener(this);
        holder.AddAnyHapticsListener(this);

        // The current values go through the handlers once, so the switches don't wait for a first
        // change. A state with no entity leaves its switch untouched.
        if (core.musicStateEntity is { } music)
            OnAnyMusicState(music, music.musicState.value);
        if (core.sFXStateEntity is { } sounds)
            OnAnySFXState(sounds, sounds.sFXState.value);
        if (core.hapticsEntity is { } haptics)
            OnAnyHaptics(haptics, haptics.haptics.value);
    }
}
