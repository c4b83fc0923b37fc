using Quorinhold.App.Audio;

namespace Quorinhold.Hokm;

/// <summary>
/// Names the sound groups of the card game, and plays them while the menu scene is up. The first one created stays
/// the current one.
/// </summary>
sealed class HokmAudioService : SoundNames<HokmAudioService>
{
    /// <inheritdoc cref="SceneSingleton{T}.Required"/>
    public static HokmAudioService instance => Required;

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

    protected override bool Claims => Instance is null;

    /// <summary>Plays a sound over what its group is playing.</summary>
    public static void PlayOnce(Func<HokmAudioService, string> sound) =>
        With(sound, (audio, name) => audio.PlaySound(name));

    public static void Stop(Func<HokmAudioService, string> sound) =>
        With(sound, (audio, name) => audio.StopPlaying(name));
}
