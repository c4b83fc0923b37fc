using Quorinhold.App.Registry;

namespace Quorinhold.App.Audio;

/// <summary>The buses of the mixer, by their names there.</summary>
enum SoundBus
{
    SFX = 0,
    Music = 1,
}

/// <summary>Plays sound groups by name. An unknown name does nothing.</summary>
interface IVelmorAudioService
{
    void StopPlaying(string soundName);

    void PlaySound(string soundName);

    /// <summary>Plays the group from its beginning, cutting off what it is playing.</summary>
    void Play(string sound);

    void MuteBus(SoundBus bus);

    void UnmuteBus(SoundBus bus);
}

sealed class VelmorAudioService : PersistentSingleton<VelmorAudioService>, IVelmorAudioService
{
    public void StopPlaying(string soundName) => SoundMixer.Current.Stop(soundName);

    public void PlaySound(string soundName) => SoundMixer.Current.Play(soundName);

    public void Play(string sound)
    {
        StopPlaying(sound);
        PlaySound(sound);
    }

    public void MuteBus(SoundBus bus) => SoundMixer.Current.SetMuted(bus.ToString(), true);

    public void UnmuteBus(SoundBus bus) => SoundMixer.Current.SetMuted(bus.ToString(), false);

    protected override void OnClaimed() => VelmorApp.Services.RegisterIfFree<IVelmorAudioService>(this);
}
