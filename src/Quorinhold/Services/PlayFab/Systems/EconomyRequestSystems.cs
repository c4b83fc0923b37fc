/*
 * Turns request entities into calls to the player service and puts each answer on a new game
 * entity, where the result systems pick it up. The answer needs an entity of its own because the
 * catalog, store and inventory requests are marked as destroyed as soon as their call is made.
 */
using Quorinhold.Protocol.Players;
using Velmor.Platform.Players;

namespace Quorinhold.Services.PlayFab.Systems;

sealed class RequestCatalogItemSystem(Contexts contexts)
    : PlayfabGameSystem(contexts, GameMatcher.PlayfabGetCatalogItemRequest)
{
    protected override void Execute(GameEntity entity)
    {
        PlayerClient.Call(
            new GetCatalogItemsRequest(entity.playfabGetCatalogItemRequest.catalogVersion),
            result => NewGameEntity().AddPlayfabGetCatalogItemResult(result));
        entity.isPlayfabDestroyed = true;
    }
}

sealed class RequestStoreItemSystem(Contexts contexts)
    : PlayfabGameSystem(contexts, GameMatcher.PlayfabGetStoreItemsRequest)
{
    protected override void Execute(GameEntity entity)
    {
        PlayerClient.Call(
            entity.playfabGetStoreItemsRequest.value, result => NewGameEntity().AddPlayfabGetStoreItemsResult(result));
        entity.isPlayfabDestroyed = true;
    }
}

sealed class RequestUserInventorySystem(Contexts contexts) : PlayfabReadSystem(contexts, GameMatcher.GetUserInventory)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        // The request carries no data of its own, so one call answers all the entities of a batch.
        PlayerClient.Call(new GetUserInventoryRequest(), result =>
        {
            // The answer is split over three entities because balances, recharge times and items
            // are each stored by a different system, which reacts to its own component.
            NewGameEntity().AddPlayfabGetVirtualCurrnecyResult(result.VirtualCurrency);
            NewGameEntity().AddPlayfabGetVirtualCurrnecyRechargeTimeResult(result.VirtualCurrencyRechargeTimes);
            NewGameEntity().AddPlayfabGetUserInventoryResult(result.Inventory);
        });
        foreach (var entity in entities)
            entity.isPlayfabDestroyed = true;
    }
}

sealed class ConsumeItemSystem(Contexts contexts) : PlayfabGameSystem(contexts, GameMatcher.PlayfabConsumeItemRequest)
{
    protected override void Execute(GameEntity entity) => PlayerClient.Call(
        entity.playfabConsumeItemRequest.value, result => NewGameEntity().AddPlayfabConsumeItemResult(result));
}

sealed class RequestPurchaseItemSystem(Contexts contexts)
    : PlayfabGameSystem(contexts, GameMatcher.PlayfabPurchaseRequest)
{
    /// <summary>
    /// A purchase asked for before the login is filtered out here and makes no call.
    /// </summary>
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && Core.IsPlayfabAuthenticated();

    protected override void Execute(GameEntity entity) => PlayerClient.Call(
        entity.playfabPurchaseRequest.value,
        result => NewGameEntity().AddPlayfabPurchaseItemResult(result),
        ErrorCallbackOf(entity));
}
