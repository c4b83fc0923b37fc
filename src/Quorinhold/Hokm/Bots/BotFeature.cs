using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Rules;
using Quorinhold.Hokm.Rules.Opening;
using Quorinhold.Hokm.Views;

namespace Quorinhold.Hokm.Bots;

/// <summary>Makes a bot think for a moment before it moves. The move itself is the master's to make.</summary>
sealed class BotFeature : Feature
{
    public BotFeature(Contexts contexts) : base("BotFeature")
    {
        Add(new AddTimerForBotTurnSystem(contexts));
        Add(new BotSetHokmSystem(contexts));
        Add(new IncreaseBotSetHokmTimerSystem(contexts));
        Add(new IncreaseOfflineBotTimerSystem(contexts));
        Add(new BotSelectHandCardBotLevel1System(contexts));
    }
}

/// <summary>Starts a bot's wait from the beginning. Only one bot thinks at a time.</summary>
abstract class StartBotWaitSystem(Contexts contexts, Matcher<GameEntity> trigger) : GameRoomSystem(contexts, trigger)
{
    protected sealed override void Execute(IReadOnlyList<GameEntity> entities)
    {
        Game.botActionTimerEntity?.RemoveBotActionTimer();
        entities[0].AddBotActionTimer(0);
    }
}

sealed class AddTimerForBotTurnSystem(Contexts contexts) : StartBotWaitSystem(contexts, GameMatcher.Turn)
{
    protected override bool Applies(GameEntity entity) =>
        entity is { isBotPlayer: true, isSelf: false } && !Game.isTimeOut;
}

sealed class BotSetHokmSystem(Contexts contexts) : StartBotWaitSystem(contexts, GameMatcher.MustSetHokm)
{
    protected override bool Applies(GameEntity entity) => entity.isBotPlayer && IsMaster && !Game.hasHokm;
}

/// <summary>
/// Counts a bot's wait up, and acts at its end. The wait is dropped if a person has taken the seat back.
/// </summary>
abstract class BotWaitSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.HokmDeltaTime)
{
    protected static HokmConfig Config => HokmGameConfigService.Required.config;

    protected abstract float Seconds { get; }

    /// <summary>The player whose move is awaited, or null when this wait is of another kind.</summary>
    protected abstract GameEntity? Mover(GameEntity waiting);

    protected abstract void Act(GameEntity bot);

    protected sealed override bool Applies(GameEntity entity) => !Game.isTimeOut;

    protected sealed override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (Game.botActionTimerEntity is not { } waiting || Mover(waiting) is not { } mover) return;

        var waited = waiting.botActionTimer.value;
        if (mover.isBotPlayer && waited < Seconds)
        {
            waiting.ReplaceBotActionTimer(waited + Game.hokmDeltaTime.Value);
            return;
        }

        waiting.RemoveBotActionTimer();
        if (mover.isBotPlayer) Act(waiting);
    }
}

sealed class IncreaseBotSetHokmTimerSystem(Contexts contexts) : BotWaitSystem(contexts)
{
    protected override float Seconds => Config.BotTimeForSetHokm;

    protected override GameEntity? Mover(GameEntity waiting) =>
        waiting is { isMustSetHokm: true, isTurn: false } ? waiting : null;

    protected override void Act(GameEntity bot) => Game.ReplaceRequestedHokm((int)TrumpChoice.Strongest(Game));
}

sealed class IncreaseOfflineBotTimerSystem(Contexts contexts) : BotWaitSystem(contexts)
{
    /// <summary>The first turn of a round begins while the cards are still flying into the hands.</summary>
    const float DealSeconds = 3;

    protected override float Seconds => Config.MaxBotTimeForOfflineAction + (IsFirstLead ? DealSeconds : 0);

    bool IsFirstLead => Core is { hasTotalSet: true, totalSet.value: 0 } && Game.PlaceInTrick == 1;

    protected override GameEntity? Mover(GameEntity waiting) => waiting.isMustSetHokm ? null : Game.turnEntity;

    protected override void Act(GameEntity bot) => bot.isBotAction = true;
}

/// <summary>Starts a fresh run of the tree that chooses the card. Bots of every level play by it.</summary>
sealed class BotSelectHandCardBotLevel1System(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.BotAction)
{
    protected override bool Applies(GameEntity entity) => Game.turnEntity is { isBotPlayer: true } && IsMaster;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var tree = HokmViewService.Required.botBehaviorTree?.Owner;
        tree?.Active = false;
        tree?.Active = true;
    }
}
