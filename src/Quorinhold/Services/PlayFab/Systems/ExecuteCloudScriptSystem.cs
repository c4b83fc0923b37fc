/*
 * Sends each cloud script request to the player service, puts the answer on a new entity and hands
 * a failure to the request's own error callback.
 */
using Velmor.Platform.Players;

namespace Quorinhold.Services.PlayFab.Systems;

sealed class ExecuteCloudScriptSystem(Contexts contexts)
    : PlayfabGameSystem(contexts, GameMatcher.PlayfabExecuteCloudScriptRequest)
{
    protected override void Execute(GameEntity entity)
    {
        PlayerClient.Call(
            entity.playfabExecuteCloudScriptRequest.value,
            result => NewGameEntity().AddPlayfabExecuteCloudScriptResult(result),
            ErrorCallbackOf(entity));
        entity.isPlayfabDestroyed = true;
    }
}
