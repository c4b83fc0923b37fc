/*
 * Sets up the PlayFab entity and takes the device through its login. The initialize systems create
 * that entity and a login request, DeviceAuthenticatePlayfabSystem turns the request into a call,
 * and OnAuthenticatePlayfabSystem spreads the answer over the PlayFab entity and new game
 * entities. The entity must exist before a login result is read. Its authenticated flag then keeps
 * further requests from logging in and lets the push token be registered.
 */
using Quorinhold.Protocol.Players;
using Velmor.Platform.Players;

namespace Quorinhold.Services.PlayFab.Systems;

sealed class CreatePlayfabEntitySystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.core.isPlayfab = true;
}

sealed class RegisterSerializePluginSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.core.ReplacePlayfabSerializerPlugin(PlayerJson.Plugin);
}

/// <summary>Asks for a login that brings all of the player's data along.</summary>
sealed class RequestPlayfabDeviceAuthenticateOnInitialSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        // These flags are copied into the login's parameters, so a part whose flag is left off is
        // not asked for.
        var request = contexts.game.CreateEntity();
        request.isRequestPlayfabDeviceAuthenticate = true;
        request.isGetPlayerProfile = true;
        request.isGetPlayerStatistics = true;
        request.isGetTitleData = true;
        request.isGetUserData = true;
        request.isGetUserInventory = true;
        request.isGetUserVirtualCurrency = true;
    }
}

/// <summary>Logs the device in, unless a login has succeeded already. A failure is not retried.</summary>
sealed class DeviceAuthenticatePlayfabSystem(Contexts contexts)
    : PlayfabGameSystem(contexts, GameMatcher.RequestPlayfabDeviceAuthenticate)
{
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && !Core.IsPlayfabAuthenticated();

    protected override void Execute(GameEntity entity)
    {
        // The account info is asked for whatever the request's flags say, because the player's
        // display name is taken from it.
        var login = PlayfabExtension.DeviceLogin(new()
        {
            GetUserInventory = entity.isGetUserInventory,
            GetPlayerProfile = entity.isGetPlayerProfile,
            GetPlayerStatistics = entity.isGetPlayerStatistics,
            GetTitleData = entity.isGetTitleData,
            GetUserData = entity.isGetUserData,
            GetUserVirtualCurrency = entity.isGetUserVirtualCurrency,
            GetUserAccountInfo = true,
        });
        PlayerClient.Call(login, result => NewGameEntity().AddPlayfabLoginResult(result));
        entity.isPlayfabDestroyed = true;
    }
}

/// <summary>Unpacks a login onto the PlayFab entity and asks for the main store.</summary>
sealed class OnAuthenticatePlayfabSystem(Contexts contexts)
    : PlayfabGameSystem(contexts, GameMatcher.PlayfabLoginResult)
{
    protected override void Execute(GameEntity entity)
    {
        var (login, player) = (entity.playfabLoginResult.value, PlayfabEntity);
        // Raising the flag triggers the systems that wait for a login. They run only after this
        // method has ended, so they find the id, title data and statistics set below already in
        // place.
        player.isPlayfabAuthenticate = true;
        player.ReplacePlayfabNewPlayer(login.NewlyCreated);
        player.ReplacePlayfabId(login.PlayFabId);
        player.ReplacePlayfabEntityToken(login.EntityToken);

        var payload = login.InfoResultPayload;
        // Each part of the payload may be null, and a missing part leaves what the player entity
        // already holds untouched.
        if (payload.TitleData is { } titleData)
        {
            player.ReplacePlayfabTitleData(titleData);
            entity.isPlayfabDestroyed = true;
        }

        // User data takes the way over a result entity, from which CreateUserDataSystem stores it.
        if (payload.UserData is { } userData)
            NewGameEntity().AddPlayfabUserDataComponentResult(userData);
        if (payload.UserInventory is { } inventory)
            player.ReplacePlayfabUserInventory(inventory);
        if (payload.AccountInfo is { } account)
        {
            player.ReplacePlayfabUserAccountInfo(account);
            // An account without a display name still gets the component, so its readers find a
            // text and not null.
            player.ReplacePlayfabUserDisplayName(account.TitleInfo.DisplayName ?? "");
        }

        if (payload.PlayerStatistics is { } statistics)
            player.ReplacePlayerStatistics(statistics);
        // RequestStoreItemSystem picks this up and makes the call.
        NewGameEntity().AddPlayfabGetStoreItemsRequest(new("store"));
    }
}

/// <summary>Registers the push token once there is both a token and a login, whichever comes last.</summary>
sealed class RegisterPushNotifTokenSystem(Contexts contexts) : ReactiveSystem<CoreEntity>(
    contexts.core, CoreMatcher.PushNotificationToken.Added(), CoreMatcher.PlayfabAuthenticate.Added())
{
    /// <summary>
    /// The changed entities only say when to look; the token and the login are read afresh. If the
    /// token comes first, that pass stops at the check below and the login's pass registers it. If
    /// both come in one batch, there is a single call.
    /// </summary>
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        var token = PlayfabService.Instance?.PushNotificationToken;
        if (!contexts.core.IsPlayfabAuthenticated() || string.IsNullOrEmpty(token))
            return;

        PlayerClient.Call(
            new AndroidDevicePushNotificationRegistrationRequest(
                token, SendPushNotificationConfirmation: true, "Push notifications registered successfully"),
            _ => Log.Info("PlayFab: Push Registration Successful"),
            error => Log.Warning($"PlayFab: api error: {error.Report()}"));
    }
}

sealed class CreateUserDataSystem(Contexts contexts) : PlayfabKeepResultSystem(
    contexts, GameMatcher.PlayfabUserDataComponentResult,
    (result, player) => player.ReplacePlayfabUserData(result.playfabUserDataComponentResult.value));
