using Quorinhold.Protocol.Players;

namespace Quorinhold.Services.PlayFab.Systems;

/// <summary>Handles each Game entity that has been given a request or a result, and still has it.</summary>
abstract class PlayfabGameSystem(Contexts contexts, Matcher<GameEntity> handled)
    : PerEntitySystem<GameEntity>(contexts.game, handled.Added())
{
    protected CoreContext Core => contexts.core;

    /// <summary>The entity on which the player's state is kept.</summary>
    protected CoreEntity PlayfabEntity => Core.RequirePlayfab();

    protected override bool Filter(GameEntity entity) => handled.Matches(entity);

    protected GameEntity NewGameEntity() => contexts.game.CreateEntity();

    protected static Action<PlayFabError>? ErrorCallbackOf(GameEntity request) =>
        request.hasPlayfabErrorCallback ? request.playfabErrorCallback.value : null;
}

/// <summary>Keeps a fetched result on the player's entity, and has the result's entity destroyed.</summary>
abstract class PlayfabKeepResultSystem(
    Contexts contexts, Matcher<GameEntity> result, Action<GameEntity, CoreEntity> keep)
    : PlayfabGameSystem(contexts, result)
{
    protected sealed override void Execute(GameEntity entity)
    {
        keep(entity, PlayfabEntity);
        entity.isPlayfabDestroyed = true;
    }
}

/// <summary>Takes one part out of what a login brought along.</summary>
abstract class LoginPayloadSystem(Contexts contexts) : PlayfabGameSystem(contexts, GameMatcher.PlayfabLoginResult)
{
    protected abstract void Read(LoginInfoPayload payload);

    protected sealed override void Execute(GameEntity entity) =>
        Read(entity.playfabLoginResult.value.InfoResultPayload);
}

/// <summary>
/// Makes one read for all the entities that ask for it in a frame. Asking before the login does nothing.
/// </summary>
abstract class PlayfabReadSystem(Contexts contexts, Matcher<GameEntity> asking)
    : ReactiveSystem<GameEntity>(contexts.game, asking.Added())
{
    protected sealed override bool Filter(GameEntity entity) =>
        asking.Matches(entity) && contexts.core.IsPlayfabAuthenticated();

    protected GameEntity NewGameEntity() => contexts.game.CreateEntity();
}

static class PlayfabContextExtensions
{
    public static bool IsPlayfabAuthenticated(this CoreContext core) =>
        core.playfabEntity is { isPlayfabAuthenticate: true };

    public static CoreEntity RequirePlayfab(this CoreContext core) =>
        core.playfabEntity ?? throw new InvalidOperationException($"{nameof(PlayfabFeature)} is not initialised.");
}
