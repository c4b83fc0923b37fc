using Quorinhold.App.Utilities;
using Quorinhold.Economy;
using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;
using Velmor.Platform.Players;

namespace Quorinhold.Meta.Invites;

/// <summary>Pays and lists the rewards of opened invitation containers. The list lasts for the run.</summary>
sealed class FreindInvites : PersistentSingleton<FreindInvites>
{
    public const string InviteClaim = "invite";

    public required View obj { get; init; }

    /// <summary>Holds the rows, newest first.</summary>
    public required SceneObject parent { get; init; }

    public required Template textPrefab { get; init; }

    public int count { get; private set; }

    /// <summary>Pays a container's coins and adds its row, as soon as the daily wheel is out of the way.</summary>
    public void ShowYouAreRedeemed(UnlockContainerItemResult ucir, string? annot) =>
        StartRoutine(Pay(null, GoldIn(ucir), annot ?? ""));

    /// <inheritdoc cref="ShowYouAreRedeemed"/>
    public void ShowInvites(UnlockContainerItemResult ucir, string? annot) => ShowYouAreRedeemed(ucir, annot);

    /// <summary>
    /// As <see cref="ShowYouAreRedeemed"/>, for the container of a stored claim, which ends in the flush that holds
    /// the coins. Until then a crash leaves the claim, with its coins, for the next start.
    /// </summary>
    public void PayClaim(string containerId, uint gold, string annotation)
    {
        RewardClaims.Answered(InviteClaim, containerId, gold, annotation);
        StartRoutine(Pay(containerId, gold, annotation));
    }

    public void Disable() => obj.Hide();

    /// <summary>
    /// Pays the claims that an earlier run left: those whose coins it learnt, and containers that have gone from the
    /// inventory since, at the catalog's worth. A container that is still there was never opened, and the page's scan
    /// opens it again. A claim whose call gave up after the look began is left to a later look.
    /// </summary>
    /// <param name="look">The number that <see cref="RewardClaims.BeginLook"/> gave the look.</param>
    public static async Task SettleClaims(List<ItemInstance> inventory, int look)
    {
        var unsettled = RewardClaims.Unsettled(InviteClaim, look);
        foreach (var claim in unsettled.Where(claim => claim.Coins is null && HoldsContainer(inventory, claim.Id)))
            RewardClaims.Drop(InviteClaim, claim.Id);

        uint? worth = null;
        if (unsettled.Exists(claim => claim.Coins is null && !HoldsContainer(inventory, claim.Id)))
        {
            var (catalog, _) = await PlayerClient.CallAsync(new GetCatalogItemsRequest());
            var name = PlayFabConnection.Required.friendInviteItemName;
            var container = catalog?.Catalog.Find(item => item.ItemId == name);
            if (catalog is not null)
                worth = container?.Container?.VirtualCurrencies.GetValueOrDefault(PlayerServiceSettings.GoldCode) ?? 0;
        }

        // Read again, since the claims may have moved on while the catalog was asked for.
        foreach (var claim in RewardClaims.Unsettled(InviteClaim, look))
        {
            if ((claim.Coins ?? worth) is { } coins && !HoldsContainer(inventory, claim.Id) && Instance is { } invites)
                invites.PayClaim(claim.Id, coins, claim.Note);
        }
    }

    static bool HoldsContainer(List<ItemInstance> inventory, string containerId) =>
        inventory.Exists(item => item.ItemInstanceId == containerId);

    static uint GoldIn(UnlockContainerItemResult contents) =>
        contents.VirtualCurrency.GetValueOrDefault(PlayerServiceSettings.GoldCode);

    IEnumerable<Task?> Pay(string? claim, uint gold, string annotation)
    {
        while (PlayFabConnection.Required.dailyReward.parentUiElement.IsVisible)
            yield return null;

        if (claim is null)
            ZYVService.CurrencyService.IncreaseCurrencyBalance("coin", gold);
        else
            RewardClaims.PayAsync(InviteClaim, claim, gold).Forget();
        obj.Show();
        var row = textPrefab.Instantiate(parent);
        row.SiblingIndex = 0;
        row.Require<InviteItemPrefab>().Set(gold, count++, annotation);
    }
}

/// <summary>One row of the invitation rewards.</summary>
sealed class InviteItemPrefab(Label goldText, Label descriptionText, Graphic image) : Component
{
    static readonly Color OddRow = new(0.5f, 0.5f, 0.5f, 1);

    /// <param name="v">The row's number, by which rows alternate in shade.</param>
    public void Set(uint gold, int v, string annotation)
    {
        image.Color = int.IsOddInteger(v) ? OddRow : Color.White;
        goldText.Text = VelmorUtility.AbbreviateNumber((int)gold);
        descriptionText.Text = annotation;
    }
}
