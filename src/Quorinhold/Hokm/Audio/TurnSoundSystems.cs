/*
 * Answers the turn timer, its expiry and the passing of the turn with sounds.
 * PlayTimeLowMusicSystem and PlayTurnMusicSystem share the TimeLow sound: the first starts it, the
 * second silences it when the turn moves on. Only the first keeps state between runs.
 */
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Rules;

namespace Quorinhold.Hokm.Audio;

/// <summary>Ticks through the last seconds in which the local player may play.</summary>
sealed class PlayTimeLowMusicSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Timer)
{
    const float WarningSeconds = 5.5f;

    /// <summary>
    /// Keeps the ticking from restarting on each timer update; cleared once a turn's timer again
    /// shows more than WarningSeconds left.
    /// </summary>
    bool hasWarned;

    protected override bool Applies(GameEntity entity) => entity.isTurn;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var player = entities[0];
        // The timer holds the time used: with a limit of 20, a value of 14.5 leaves 5.5, which is
        // not above the threshold, so the ticking starts.
        var secondsLeft = HokmGameConfigService.Required.config.MaxPlayersTimeForPlay - player.timer.Value;
        if (secondsLeft > WarningSeconds)
        {
            hasWarned = false;
            HokmAudioService.Stop(sound => sound.TimeLow);
        }
        else if (player.isSelf && secondsLeft > 0 && !hasWarned)
        {
            hasWarned = true;
            HokmAudioService.Play(sound => sound.TimeLow);
        }
    }
}

sealed class PlayTimeOutMusicSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.TimeOut)
{
    protected override bool Applies(GameEntity entity) => entity.isTurn;

    protected override void Execute(IReadOnlyList<GameEntity> entities) =>
        HokmAudioService.PlayOnce(sound => sound.TimeOut);
}

sealed class PlayTurnMusicSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Turn)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        // A move made in the last seconds would otherwise leave the ticking on into the next turn.
        HokmAudioService.Stop(sound => sound.TimeLow);
        HokmAudioService.Play(sound => sound.checkbox);
    }
}
