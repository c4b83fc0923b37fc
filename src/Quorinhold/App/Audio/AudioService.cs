using Quorinhold.App.Registry;

namespace Quorinhold.App.Audio;

/// <summary>Names the sound groups of the menu.</summary>
sealed class AudioService : SceneSingleton<AudioService>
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

    /// <summary>Plays one of the menu's sounds from its beginning; nothing outside the menu.</summary>
    public static void Play(Func<AudioService, string> sound)
    {
        if (Instance is { } names)
            VelmorApp.Services.Get<IVelmorAudioService>()?.Play(sound(names));
    }
}
