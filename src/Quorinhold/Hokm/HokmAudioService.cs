using Quorinhold.App.Audio;
using Quorinhold.App.Registry;

namespace Quorinhold.Hokm;

/// <summary>Names the sound groups of the card game, and plays them while the menu scene is up.</summary>
sealed class HokmAudioService : HokmSceneService<HokmAudioService>
{
    public string mus_menu { get; init; } = nameof(mus_menu);
    public string mus_menu_Short { get; init; } = nameof(mus_menu_Short);
    public string mus_menu_Long { get; init; } = nameof(mus_menu_Long);
    public string SwipButton { get; init; } = nameof(SwipButton);
    public string checkbox { get; init; } = nameof(checkbox);
    public string FastSwipe { get; init; } = nameof(FastSwipe);
    public string Setting { get; init; } = nameof(Setting);
    public string MatchFounding { get; init; } = nameof(MatchFounding);
    public string MatchFounded { get; init; } = nameof(MatchFounded);
    public string CardMove { get; init; } = nameof(CardMove);
    public string Shuffle { get; init; } = nameof(Shuffle);
    public string TimeLow { get; init; } = nameof(TimeLow);
    public string TimeOut { get; init; } = nameof(TimeOut);
    public string DealCard { get; init; } = nameof(DealCard);
    public string SwipeCard { get; init; } = nameof(SwipeCard);
    public string DragCard { get; init; } = nameof(DragCard);
    public string FastMoveCard { get; init; } = nameof(FastMoveCard);
    public string Clab { get; init; } = nameof(Clab);
    public string FireWork1 { get; init; } = nameof(FireWork1);
    public string FireWork2 { get; init; } = nameof(FireWork2);
    public string FireWork3 { get; init; } = nameof(FireWork3);
    public string SmallReward { get; init; } = nameof(SmallReward);
    public string BigReward { get; init; } = nameof(BigReward);
    public string Buy { get; init; } = nameof(Buy);
    public string PopupOpen { get; init; } = nameof(PopupOpen);
    public string PopupClose { get; init; } = nameof(PopupClose);

    static IVelmorAudioService? Audio => Instance is null ? null : VelmorApp.Services.Get<IVelmorAudioService>();

    /// <summary>Plays a sound from its beginning, cutting off what its group is playing.</summary>
    public static void Play(Func<HokmAudioService, string> sound) => Audio?.Play(sound(Required));

    /// <summary>Plays a sound over what its group is playing.</summary>
    public static void PlayOnce(Func<HokmAudioService, string> sound) => Audio?.PlaySound(sound(Required));

    public static void Stop(Func<HokmAudioService, string> sound) => Audio?.StopPlaying(sound(Required));
}
