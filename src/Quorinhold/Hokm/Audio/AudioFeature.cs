/*
 * Assembles the systems that turn room and match state into sound and vibration, all built on the
 * same Contexts. The two mute switches are added before the systems that start sounds.
 * PlayTurnMusicSystem comes after PlayTimeLowMusicSystem, whose ticking it stops.
 */
namespace Quorinhold.Hokm.Audio;

/// <summary>Applies the player's sound switches, and plays what the state of a match calls for.</summary>
sealed class AudioFeature : Feature
{
    public AudioFeature(Contexts contexts) : base("AudioFeature")
    {
        Add(new ChangeMusicStateSystem(contexts));
        Add(new ChangeSFXStateSystem(contexts));
        Add(new PlayMainMenuMusicSystem(contexts));
        Add(new StopPlayMainMenuMusicSystem(contexts));
        Add(new MatchFoundedSFXSystem(contexts));
        Add(new MatchFoundedSFXClientSystem(contexts));
        Add(new PlayTimeLowMusicSystem(contexts));
        Add(new PlayTimeOutMusicSystem(contexts));
        Add(new PlayTurnMusicSystem(contexts));
    }
}

sealed class HapticsFeature : Feature
{
    public HapticsFeature(Contexts contexts) : base("HapticsFeature") => Add(new SetHapticsStateSystem(contexts));
}
