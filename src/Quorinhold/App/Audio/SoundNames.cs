using Quorinhold.App.Registry;

namespace Quorinhold.App.Audio;

/// <summary>
/// The sound-group names that the menu and the card game both hold, each named after its sound, and their playing
/// through the registered audio service. Nothing plays while no holder of this kind is up.
/// </summary>
abstract class SoundNames<T> : SceneSingleton<T> where T : SoundNames<T>
{
    public string mus_menu { get; init; } = nameof(mus_menu);
    public string mus_menu_Short { get; init; } = nameof(mus_menu_Short);
    public string mus_menu_Long { get; init; } = nameof(mus_menu_Long);
    public string SwipButton { get; init; } = nameof(SwipButton);
    public string checkbox { get; init; } = nameof(checkbox);
    public string FastSwipe { get; init; } = nameof(FastSwipe);
    public string Setting { get; init; } = nameof(Setting);
    public string FireWork3 { get; init; } = nameof(FireWork3);
    public string SmallReward { get; init; } = nameof(SmallReward);
    public string BigReward { get; init; } = nameof(BigReward);
    public string Buy { get; init; } = nameof(Buy);
    public string PopupOpen { get; init; } = nameof(PopupOpen);
    public string PopupClose { get; init; } = nameof(PopupClose);

    /// <summary>Plays a sound from its beginning, cutting off what its group is playing.</summary>
    public static void Play(Func<T, string> sound) => With(sound, (audio, name) => audio.Play(name));

    protected static void With(Func<T, string> sound, Action<IVelmorAudioService, string> act)
    {
        if (Instance is { } names && VelmorApp.Services.Get<IVelmorAudioService>() is { } audio)
            act(audio, sound(names));
    }
}
