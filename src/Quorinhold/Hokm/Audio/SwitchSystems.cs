/*
 * Carries the player's settings to the audio buses and the haptic motor when their components
 * change. BusSwitchSystem does the work for both buses; a subclass supplies the triggering
 * setting, the bus and the test for on.
 */
using Quorinhold.App.Audio;
using Quorinhold.App.Registry;
using Quorinhold.Hokm.Online;

namespace Quorinhold.Hokm.Audio;

/// <summary>Mutes or unmutes a bus. A muted sound plays on unheard.</summary>
abstract class BusSwitchSystem(Contexts contexts, Matcher<CoreEntity> setting, SoundBus bus)
    : CoreRoomSystem(contexts, setting)
{
    protected abstract bool IsOn { get; }

    protected sealed override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        // With no audio service registered, the change is dropped without an error.
        var audio = VelmorApp.Services.Get<IVelmorAudioService>();
        if (IsOn) audio?.UnmuteBus(bus);
        else audio?.MuteBus(bus);
    }
}

sealed class ChangeMusicStateSystem(Contexts contexts)
    : BusSwitchSystem(contexts, CoreMatcher.MusicState, SoundBus.Music)
{
    protected override bool IsOn => Core.musicState.value != 0;
}

sealed class ChangeSFXStateSystem(Contexts contexts) : BusSwitchSystem(contexts, CoreMatcher.SFXState, SoundBus.SFX)
{
    protected override bool IsOn => Core.sFXState.value != 0;
}

sealed class SetHapticsStateSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.Haptics)
{
    /// <summary>
    /// Only 1 enables haptics, whereas the sound switches take any non-zero value as on.
    /// </summary>
    protected override void Execute(IReadOnlyList<CoreEntity> entities) =>
        HapticMotor.Current.Enabled = Core.haptics.value == 1;
}
