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

    const string GiftClaim = "gift";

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
        Connection.inventory.AddRange(
            items.Where(item => item.ItemInstanceId.Length > 0 && !Connection.inventory.Contains(item)));
        giftSuccess?.Invoke(items, catalogItems);
    }

    /// <summary>
    /// Buys the gift, or pays one that an earlier run bought and died before saving. The coins and the end of the
    /// claim go into one flush.
    /// </summary>
    async Task<(List<ItemInstance> Items, List<CatalogItem> Catalog)?> Buy(string code)
    {
        if (!await Connection.EnsureLoggedIn())
            return null;

        MyDebug("Getting Inventory");
        var (owned, _) = await PlayerClient.CallAsync(new GetUserInventoryRequest());
        MyDebug("Getting Catalog");
        var (catalog, _) = await PlayerClient.CallAsync(new GetCatalogItemsRequest());

        // Without the catalog the gift's worth is unknown, and buying would spend the code for nothing.
        if (catalog is null)
            return null;

        var worth = WorthOf(code, catalog.Catalog);
        var isUnpaid = RewardClaims.Unsettled(GiftClaim).Exists(claim => claim.Id == code);
        if (owned?.Inventory.Find(item => item.ItemId == code) is { } spent)
            return isUnpaid ? Paid([spent], code, worth, catalog.Catalog) : null;

        if (!await Recorded(code, worth))
            return null;

        MyDebug("requestin gift");
        var (bought, error) =
            await PlayerClient.CallAsync(new PurchaseItemRequest(code, giftShopName, currencyAbbreveation, 0));
        if (bought is not null)
            return Paid(bought.Items, code, worth, catalog.Catalog);

        // A refusal because the code is spent is the answer that an earlier run never got.
        if (isUnpaid && error!.Error == PlayerErrorCode.AlreadyOwned)
            return Paid([], code, worth, catalog.Catalog);
        if (IsUndecided(error!))
            RewardClaims.Unanswered(GiftClaim, code);
        else
            RewardClaims.Drop(GiftClaim, code);
        return null;
    }

    /// <summary>
    /// Settles the gifts of earlier runs against the inventory: those it holds are paid, others go. A gift whose
    /// purchase gave up after the look began is left to a later look.
    /// </summary>
    /// <param name="look">The number that <see cref="RewardClaims.BeginLook"/> gave the look.</param>
    public static void SettleClaims(List<ItemInstance> inventory, int look)
    {
        var unsettled = RewardClaims.Unsettled(GiftClaim, look);
        foreach (var claim in unsettled)
        {
            if (inventory.Exists(item => item.ItemId == claim.Id))
            {
                RewardClaims.PayAsync(GiftClaim, claim.Id, claim.Coins ?? 0).Forget();
                PlayFabConnection.Required.ShowGain((int)Math.Min(claim.Coins ?? 0, int.MaxValue));
            }
            else
            {
                RewardClaims.Drop(GiftClaim, claim.Id);
            }
        }
    }

    /// <summary>Whether the server may have carried out a call whose answer never came.</summary>
    public static bool IsUndecided(PlayFabError error) =>
        error.Error is PlayerErrorCode.ServiceUnreachable or PlayerErrorCode.UnreadableAnswer;

    static uint WorthOf(string code, List<CatalogItem> catalog) =>
        catalog.Find(item => item.ItemId == code)?.Bundle?.VirtualCurrencies.GetValueOrDefault(
            PlayerServiceSettings.GoldCode) ?? 0;

    async Task<bool> Recorded(string code, uint worth)
    {
        try
        {
            await RewardClaims.RecordAsync(GiftClaim, code, worth);
            return true;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // A gift that cannot be noted down first could be spent and lost, so it is not bought.
            Log.Warning($"The gift '{code}' was not redeemed: its claim could not be saved. {error.Message}");
            RewardClaims.Drop(GiftClaim, code);
            return false;
        }
    }

    static (List<ItemInstance>, List<CatalogItem>) Paid(
        List<ItemInstance> items, string code, uint worth, List<CatalogItem> catalog)
    {
        RewardClaims.PayAsync(GiftClaim, code, worth).Forget();
        return (items.Count > 0 ? items : [new ItemInstance(code, "") { DisplayName = code }], catalog);
    }

    void SetWaiting(bool isWaiting)
    {
        inLoading = isWaiting;
        if (!IsDestroyed)
            (loadingObject.Active, submitButton.Interactable) = (isWaiting, !isWaiting);
    }
}
