using Quorinhold.App.Connectivity;
using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;
using Velmor.Platform.Players;

namespace Quorinhold.Meta.Invites;

/// <summary>
/// Redeems gift codes. A code is the id of a free item in the gift store, so redeeming it is buying that item, which
/// the server allows once. Every failure shows the same error panel.
/// </summary>
sealed class PlayFabGift_Module : SceneSingleton<PlayFabGift_Module>
{
    /// <summary>Raised with the bought items and the catalog, which says what they are worth.</summary>
    public event Action<List<ItemInstance>, List<CatalogItem>>? giftSuccess;

    /// <summary>Offered to receivers but not raised: a used code shows the error panel.</summary>
    public Action? giftAlreadyUsed { get; set; }

    /// <summary>Offered to receivers but not raised: an unknown code shows the error panel.</summary>
    public Action? noGiftExist { get; set; }

    public required string giftShopName { get; init; }

    public required string currencyAbbreveation { get; init; }

    /// <summary>Whether a redemption may begin with a login.</summary>
    public bool loginAnonymousIfCliendDosentLogin { get; init; }

    /// <summary>Whether the module outlives its scene.</summary>
    public bool aliveScene { get; init; }

    public bool debugEnable { get; init; }

    public required View errorShow { get; init; }

    public required SceneObject loadingObject { get; init; }

    public required Button submitButton { get; init; }

    /// <summary>Whether a redemption is running.</summary>
    public bool inLoading { get; private set; }

    protected override bool Claims => Instance is null;

    static PlayFabConnection Connection => PlayFabConnection.Required;

    public void TakeGift(TextField t)
    {
        if (!inLoading)
            Redeem(t.Text).Forget();
    }

    /// <param name="noGiftExistWithCode">Not shown: the panel has one text for every failure.</param>
    public void ShowError(string noGiftExistWithCode)
    {
        Connection.SendFirebaseAnalyticsEvent("Gift_Error");
        errorShow.Show();
    }

    public void DisableError() => errorShow.Hide();

    public void EnableWait() => SetWaiting(true);

    public void DisableWait() => SetWaiting(false);

    public void MyDebug(object message)
    {
        if (debugEnable)
            Log.Info($"{message}");
    }

    protected override void OnClaimed()
    {
        if (aliveScene)
            Owner.Persist();
    }

    // Not tied to this component's life: a gift that was bought is paid even if the player has left the menu.
    async Task Redeem(string code)
    {
        if (!PlayerClient.IsClientLoggedIn && !(loginAnonymousIfCliendDosentLogin && NetworkProbe.IsNetworkReachable))
        {
            MyDebug("Client DOsent Login and we Dont have Peremission or Internet");
            return;
        }

        EnableWait();
        var gift = await Buy(code);
        DisableWait();
        if (gift is not var (items, catalogItems))
        {
            ShowError(code);
            return;
        }

        Connection.SendFirebaseAnalyticsEvent("Gift_Success");
        Connection.inventory.AddRange(items);
        giftSuccess?.Invoke(items, catalogItems);
    }

    async Task<(List<ItemInstance> Items, List<CatalogItem> Catalog)?> Buy(string code)
    {
        if (!await Connection.EnsureLoggedIn())
            return null;

        MyDebug("Getting Inventory");
        var (owned, _) = await PlayerClient.CallAsync(new GetUserInventoryRequest());
        MyDebug("Getting Catalog");
        var (catalog, _) = await PlayerClient.CallAsync(new GetCatalogItemsRequest());

        // Without the catalog the gift's worth is unknown, and buying would spend the code for nothing.
        if (catalog is null || owned?.Inventory.Exists(item => item.ItemId == code) == true)
            return null;

        MyDebug("requestin gift");
        var (bought, _) =
            await PlayerClient.CallAsync(new PurchaseItemRequest(code, giftShopName, currencyAbbreveation, 0));
        return bought is null ? null : (bought.Items, catalog.Catalog);
    }

    void SetWaiting(bool isWaiting)
    {
        inLoading = isWaiting;
        if (!IsDestroyed)
            (loadingObject.Active, submitButton.Interactable) = (isWaiting, !isWaiting);
    }
}
