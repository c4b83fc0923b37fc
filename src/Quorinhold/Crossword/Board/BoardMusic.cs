using Quorinhold.App.Audio;
using Quorinhold.App.Registry;

namespace Quorinhold.Crossword.Board;

/// <summary>Plays the quiet loop for as long as a board is open.</summary>
sealed class BoardMusic : Component
{
    const string Loop = "mus_game";

    protected override void OnStart() => VelmorApp.Services.Get<IVelmorAudioService>()?.Play(Loop);

    protected override void OnDestroy() => VelmorApp.Services.Get<IVelmorAudioService>()?.StopPlaying(Loop);
}
