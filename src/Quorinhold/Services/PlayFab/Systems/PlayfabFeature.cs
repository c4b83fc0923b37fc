/*
 * Composes the systems that work with the player service into nested features, handing the same
 * Contexts to each. PlayfabFeature is the root: it adds the player's entity first, then login,
 * title data, the optional update and statistics. It does not add CloudScriptFeature,
 * PlayfabEconomyFeature or PlayfabSupportFeature, so a tree that needs those must add them itself.
 * Systems pass work on mainly through components, which makes the order of the Add calls part of
 * the behaviour.
 */
namespace Quorinhold.Services.PlayFab.Systems;

/// <summary>
/// The way to the player service through entities: a request is a component on a Game entity, its result comes as a
/// new entity, and the player's state is kept on the Core entity that carries the flag <c>Playfab</c>. The game's tree
/// does not hold this feature; the game itself uses <c>PlayFabConnection</c>.
/// </summary>
sealed class PlayfabFeature : Feature
{
    public PlayfabFeature(Contexts contexts) : base("PlayfabFeature")
    {
        // Comes first because later systems reach the player's entity through RequirePlayfab,
        // which throws while there is none.
        Add(new CreatePlayfabEntitySystem(contexts));
        Add(new RegisterSerializePluginSystem(contexts));
        Add(new PlayfabAuthenticateFeature(contexts));
        Add(new PlayfabTitleDataFeature(contexts));
        Add(new ForceOptionalUpdateFeature(contexts));
        Add(new PlayfabStatisticsFeature(contexts));
    }
}

sealed class PlayfabAuthenticateFeature : Feature
{
    public PlayfabAuthenticateFeature(Contexts contexts) : base("PlayfabAuthenticateFeature")
    {
        Add(new RequestPlayfabDeviceAuthenticateOnInitialSystem(contexts));
        Add(new DeviceAuthenticatePlayfabSystem(contexts));
        Add(new OnAuthenticatePlayfabSystem(contexts));
        Add(new RegisterPushNotifTokenSystem(contexts));
    }
}

sealed class PlayfabStatisticsFeature : Feature
{
    public PlayfabStatisticsFeature(Contexts contexts) : base("PlayfabStatisticsFeature")
    {
        Add(new RequestPlayerStatisticsSystem(contexts));
        Add(new CreatePlaterStatisticsSystem(contexts));
        Add(new TriggersPendingRequests_PlayfabId_System(contexts));
        Add(new TriggersPendingStatisticsUpdateRequests_UpdatingStatisticsRemoved_System(contexts));
        Add(new ProcessPendingUpdateStatisticsRequests_PendingPlayerStatistics_System(contexts));
        // Stands after the system that gathers waiting changes, so that a batch made there can be
        // sent in the same round.
        Add(new InstantUpdatePlayerStatisticsSystem(contexts));
    }
}

/// <summary>
/// RequestClaimSupportMessageSystem calls PlayerClient itself, so claiming a support message does
/// not depend on this feature.
/// </summary>
sealed class CloudScriptFeature : Feature
{
    public CloudScriptFeature(Contexts contexts) : base("CloudScriptFeature") =>
        Add(new ExecuteCloudScriptSystem(contexts));
}

sealed class PlayfabEconomyFeature : Feature
{
    public PlayfabEconomyFeature(Contexts contexts) : base("PlayfaEconomyFeature")
    {
        Add(new RequestCatalogItemSystem(contexts));
        Add(new RequestStoreItemSystem(contexts));
        Add(new RequestUserInventorySystem(contexts));
        Add(new CheckVirtualCurrencyOnLoginSystem(contexts));
        Add(new CheckVirtualCurrencyRechargeTimeOnLoginResultSystem(contexts));
        Add(new CheckUserInventoryOnLoginResultSystem(contexts));
        Add(new UpdateInventoryOnPurchaseResultSystem(contexts));
        Add(new CreateVirtualCurrencyOnInventoryResultSystem(contexts));
        Add(new CreateVirtualCurrencyRechargeTimeOnInventoryResultSystem(contexts));
        Add(new CreateUserInventoryOnGetuserInventoryResultSystem(contexts));
        Add(new CreateCatalogItemOnGetCatalogResultSystem(contexts));
        Add(new CreateStoreItemOnStoreItemResultSystem(contexts));
        Add(new ConsumeItemSystem(contexts));
    }
}

/// <summary>
/// Detection goes before the mailbox systems, so that new messages exist when the indicator is
/// worked out. These systems only read PlayfabUserInventory; something else has to fetch it.
/// </summary>
sealed class PlayfabSupportFeature : Feature
{
    public PlayfabSupportFeature(Contexts contexts) : base("PlayfabSupportFeature")
    {
        Add(new DetectPlayfabSupportMessageFromUserInventorySystem(contexts));
        Add(new RequestClaimSupportMessageSystem(contexts));
        Add(new MailboxOnSystem(contexts));
        Add(new MailboxOffSystem(contexts));
    }
}
