using Quorinhold.Hokm.Online;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Rules.Time;

sealed class HokmDeltaTimeSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute() => contexts.game.ReplaceHokmDeltaTime(Clock.Delta);
}

/// <summary>Every timer counts up, except while a match is paused or being restored.</summary>
sealed class IncreaseTimerSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.HokmDeltaTime)
{
    protected override bool Applies(GameEntity entity) => IsSteady;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var delta = Game.hokmDeltaTime.Value;
        foreach (var entity in Game.GetGroup(GameMatcher.Timer)) entity.ReplaceTimer(entity.timer.Value + delta);
        foreach (var entity in Core.GetGroup(CoreMatcher.CoreTimer))
            entity.ReplaceCoreTimer(entity.coreTimer.Value + delta);
    }
}

/// <summary>Trades a timer that has passed its limit for the time-out flag.</summary>
abstract class TimeLimitSystem(Contexts contexts, Matcher<GameEntity> wait)
    : GameRoomSystem(contexts, GameMatcher.Timer)
{
    protected static HokmConfig Config => HokmGameConfigService.Required.config;

    protected abstract bool HasRunOut(float seconds);

    // A frame has room for one time-out. A second timer runs on, and gets the next frame.
    protected sealed override bool Applies(GameEntity entity) =>
        wait.Matches(entity) && HasRunOut(entity.timer.Value) && !Game.isTimeOut;

    protected sealed override void Execute(IReadOnlyList<GameEntity> entities)
    {
        entities[0].RemoveTimer();
        entities[0].isTimeOut = true;
    }
}

/// <summary>Online, the players get a moment to see whom they have met.</summary>
sealed class SetTimeoutForStartSystem(Contexts contexts) : TimeLimitSystem(contexts, GameMatcher.CreateStart)
{
    const float StartDelay = 2;

    protected override bool HasRunOut(float seconds) => Core.isOfflineGame || seconds > StartDelay;
}

sealed class SetTimeoutForSetHokmSystem(Contexts contexts) : TimeLimitSystem(contexts, GameMatcher.MustSetHokm)
{
    protected override bool HasRunOut(float seconds) => seconds > Config.MaxPlayersTimeForTurn;
}

sealed class SetTimeoutForMatchFoundSystem(Contexts contexts) : TimeLimitSystem(contexts, GameMatcher.MatchMaking)
{
    protected override bool HasRunOut(float seconds) => seconds > Config.MaxMatchFoundTime;
}

sealed class SetTimeoutForPlayerSystem(Contexts contexts) : TimeLimitSystem(contexts, GameMatcher.Turn)
{
    protected override bool HasRunOut(float seconds) => seconds > Config.MaxPlayersTimeForTurn;
}

/// <summary>
/// Lets the local player play from the start of its turn until shortly before the master would play for it, so that
/// the two cards cannot cross on the way.
/// </summary>
sealed class RemovePlayerCanSetInputSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Timer)
{
    protected override bool Applies(GameEntity entity) => entity is { isTurn: true, isSelf: true };

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var player = entities[0];
        var seconds = player.timer.Value;
        var isInTime = seconds >= 0 && seconds <= HokmGameConfigService.Required.config.MaxPlayersTimeForPlay;
        player.isCanSetInput = isInTime && !HasPlayed(player.player.id);
    }

    // The clock runs on until the card has come back from the room.
    static bool HasPlayed(int seat)
    {
        var place = RoomPropertiesKeys.Ground(seat);
        return Client.IsWritePending(place) || Room?.Holds(place) == true;
    }
}
