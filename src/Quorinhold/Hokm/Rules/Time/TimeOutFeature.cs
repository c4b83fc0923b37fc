/*
 * Answers a run-out clock according to what the timed-out entity was waiting for. Four systems
 * react to the TimeOut matcher, and each one's Applies picks its case by a flag on that entity:
 * create-start, trump choice, match-making or turn. Trump and card are chosen on the master only,
 * so that clients do not each make a choice of their own.
 */
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Rules.Opening;

namespace Quorinhold.Hokm.Rules.Time;

/// <summary>What happens when a wait runs out.</summary>
sealed class TimeOutFeature : Feature
{
    public TimeOutFeature(Contexts contexts) : base("TimeOutFeature")
    {
        Add(new CreateStartTimeOutSystem(contexts));
        Add(new SetHokmTimeOutSystem(contexts));
        Add(new MatchMakingTimeOutSystem(contexts));
        Add(new MasterClientPlayAfterTimeOutInHandGameStateSystem(contexts));
    }
}

sealed class CreateStartTimeOutSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.TimeOut)
{
    /// <summary>
    /// Once the game has started, a further time-out of this kind changes nothing.
    /// </summary>
    protected override bool Applies(GameEntity entity) => entity.isCreateStart && !Game.isStart;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        Game.isCreateStart = false;
        Game.isStart = true;
    }
}

/// <summary>The master names the trump for an idle hakem.</summary>
sealed class SetHokmTimeOutSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.TimeOut)
{
    protected override bool Applies(GameEntity entity) => entity.isMustSetHokm && IsMaster;

    protected override void Execute(IReadOnlyList<GameEntity> entities) =>
        Game.ReplaceRequestedHokm((int)TrumpChoice.Strongest(Game));
}

/// <summary>A search that found too few people becomes a match in which bots take the empty seats.</summary>
sealed class MatchMakingTimeOutSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.TimeOut)
{
    /// <summary>
    /// With FakeOnline off in the config, or in a game that is not online, the time-out of a search
    /// has no effect here.
    /// </summary>
    protected override bool Applies(GameEntity entity) =>
        entity.isMatchMaking && Core.isOnlineGame && HokmGameConfigService.Required.config.FakeOnline;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        Core.isFakeOnline = true;
        Game.isMatchFound = true;
        Client.SetRoomOpen(false);
    }
}

/// <summary>The master plays any legal card for an idle seat.</summary>
sealed class MasterClientPlayAfterTimeOutInHandGameStateSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.TimeOut)
{
    protected override bool Applies(GameEntity entity) => entity.isTurn && IsMaster;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        // With no playable card nothing is marked, and the turn stays as it is.
        if (Game.GetEntities(GameMatcher.PlayableCard) is not { Count: > 0 } playable) return;

        Chance.Pick(playable).isPhotonMessageSelectedCard = true;
        Log.Info("Master Client Play After TimeOut In Hand GameState System");
    }
}
