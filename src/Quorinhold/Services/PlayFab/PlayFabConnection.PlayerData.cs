using Quorinhold.App;
using Quorinhold.Meta.Invites;
using Quorinhold.Protocol.Players;
using Velmor.Platform.Players;

namespace Quorinhold.Services.PlayFab;

// What the server holds of the player: user data, inventory and events.
sealed partial class PlayFabConnection
{
    /// <summary>The user data as last received.</summary>
    public Dictionary<string, UserDataRecord>? userData { get; private set; }

    /// <summary>Whether the last request for the user data succeeded.</summary>
    public bool userdataRecieved { get; private set; }

    /// <summary>The inventory of the last login, to which gifts and referrals append.</summary>
    public List<ItemInstance> inventory { get; private set; } = [];

    /// <summary>Whether the inventory has arrived since it was last asked for.</summary>
    public bool inventoryCallback { get; private set; }

    public string friendInviteItemName { get; init; } = "FriendInvite";

    public async Task RequestUserData()
    {
        var (result, _) = await PlayerClient.CallAsync(new GetUserDataRequest(playfabID));
        userData = result?.Data ?? userData;
        userdataRecieved = result is not null;
    }

    public void GetInventory()
    {
        inventoryCallback = false;
        GlobalValue.Trace("Getting the player inventory...");
        var look = RewardClaims.BeginLook();
        PlayerClient.Call(new GetUserInventoryRequest(), result => OnInventory(result, look), OnApiCallError);
    }

    /// <summary>Gives the referral page the player's id and has it scan the inventory, when logged in.</summary>
    public void RefreallCodeImHere()
    {
        if (!PlayerClient.IsClientLoggedIn || ReferralCodeDemo.Instance is not { } page)
            return;

        page.SetPlayFabID(playfabID);
        page.Initilize();
    }

    public void WritePlayerEvent(string name) => PlayerClient.Call(new WritePlayerEventRequest(name));

    public void WritePlayerEvent(string name, string playerId) =>
        PlayerClient.Call(new WritePlayerEventRequest(name, new() { ["PlayerID"] = playerId }));

    public void WritePlayerMarketEvent(string market, string productId, string purchaseToken) => PlayerClient.Call(
        new WritePlayerEventRequest($"Player_Purchesed_{market}_{productId}", new() { [productId] = purchaseToken }));

    /// <summary>Logs a failed call: as an error, unless it is only that the server is out of reach.</summary>
    public static void OnApiCallError(PlayFabError error)
    {
        if (error.Error is PlayerErrorCode.ServiceUnreachable or PlayerErrorCode.NotLoggedIn)
            Log.Warning(error.Report());
        else
            Log.Error(error.Report());
    }

    void OnInventory(GetUserInventoryResult result, int look)
    {
        GlobalValue.Trace($"Inventory retrieved. You have {result.Inventory.Count} items.");
        inventory = result.Inventory;

        // Before the page's scan, which opens again the containers that are still there.
        PlayFabGift_Module.SettleClaims(inventory, look);
        FreindInvites.SettleClaims(inventory, look).Forget();
        RefreallCodeImHere();
        inventoryCallback = true;
    }
}
