/*
 * Turns items that an operator granted into support messages on Foundation entities, and shows
 * through a mailbox flag whether any are unclaimed. A new PlayfabUserInventory starts the
 * detection, which compares the grants with the messages that exist already. A claim request has a
 * cloud script write ClaimKey into the item's custom data, and later inventories are filtered by
 * that key. The request does not set ClaimedSupportMessage itself, and it is that component which
 * the mailbox goes by.
 */
using System.Globalization;
using Orvane;
using Quorinhold.Protocol.Players;
using Velmor.Platform.Players;

namespace Quorinhold.Services.PlayFab.Systems;

/// <summary>Makes one support message for each item that an operator granted and that is not claimed yet.</summary>
sealed class DetectPlayfabSupportMessageFromUserInventorySystem(Contexts contexts)
    : ReactiveSystem<CoreEntity>(contexts.core, CoreMatcher.PlayfabUserInventory.Added())
{
    /// <summary>
    /// Written by RequestClaimSupportMessageSystem and looked for by IsUnclaimedGrant. Both must
    /// use the same key, or claimed grants would come back as messages.
    /// </summary>
    public const string ClaimKey = "ItemSupport";
    /// <summary>
    /// Compared exactly, including case.
    /// </summary>
    const string OperatorAnnotation = "Granted via Game Manager";

    readonly Group<FoundationEntity> messages =
        contexts.foundation.GetGroup(FoundationMatcher.PlayfabItemInstanceGrantByAdmin);

    protected override bool Filter(CoreEntity entity) => entity.hasPlayfabUserInventory;

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        var known = messages.GetEntities()
            .Select(message => message.playfabItemInstanceGrantByAdmin.value.ItemInstanceId);
        var grants = contexts.core.RequirePlayfab().playfabUserInventory.value.Where(IsUnclaimedGrant);
        // Inventories arrive whole and repeatedly, so grants with a message are left out by
        // instance id. ExceptBy also drops repeats within the list: with a known and a, b, b in
        // the inventory, one message is made, for b.
        foreach (var grant in grants.ExceptBy(known, grant => grant.ItemInstanceId))
        {
            var message = contexts.foundation.CreateEntity();
            message.AddPlayfabItemInstanceGrantByAdmin(grant);
            message.isPlayfabSupportMessage = true;
            DescribeWorth(message, grant);
        }
    }

    /// <summary>
    /// The presence of the key decides, not its value. The comparison with true lets items without
    /// any custom data count as unclaimed.
    /// </summary>
    static bool IsUnclaimedGrant(ItemInstance item) =>
        item is { Annotation: OperatorAnnotation, ItemId: not "NotificationContent" }
        && item.ItemClass is not ("LeaderboardPrize" or "Badge")
        && item.CustomData?.ContainsKey(ClaimKey) != true;

    static void DescribeWorth(FoundationEntity message, ItemInstance grant)
    {
        // The general case must stay last, since it matches any item. A null from the catalog
        // matches none, and the message then says nothing of its worth.
        switch (OrvaneSdk.catalog.Find<Orvane.CatalogItem>(grant.ItemId))
        {
            case IAPTransaction pack:
                message.AddSupportIAP(pack);
                break;
            case VirtualTransaction transaction:
                message.AddSupportVirtualTransaction(transaction);
                break;
            case { } item:
                // Holds null when the catalog item is not an InventoryItemDefinition.
                message.AddSupportItem(item as InventoryItemDefinition);
                var data = grant.CustomData ?? [];
                // "own" wins over "q": custom data with only "q" = "5" gives a quantity of 5, with
                // both keys just the own flag. A missing or unreadable "q" adds no quantity.
                if (data.ContainsKey("own"))
                    message.isSupportItemOwn = true;
                else if (int.TryParse(data.GetValueOrDefault("q"), CultureInfo.InvariantCulture, out var count))
                    message.AddSupportItemQuantity(count);
                break;
        }
    }
}

/// <summary>Has the service mark a message's grant as claimed, so that it makes no message again.</summary>
sealed class RequestClaimSupportMessageSystem(Contexts contexts)
    : PerEntitySystem<FoundationEntity>(contexts.foundation, FoundationMatcher.RequestClaimSupportMessage.Added())
{
    protected override bool Filter(FoundationEntity entity) =>
        entity is { isRequestClaimSupportMessage: true, isClaimedSupportMessage: false };

    /// <summary>
    /// The message must carry its grant, whose instance id tells the script which item to mark. The
    /// message itself is not changed here.
    /// </summary>
    protected override void Execute(FoundationEntity entity) =>
        PlayerClient.Call(new ExecuteCloudScriptRequest("UpdateItemInstanceCustomData", new()
        {
            ["PlayFabId"] = contexts.core.RequirePlayfab().playfabId.value,
            ["ItemInstance"] = entity.playfabItemInstanceGrantByAdmin.value.ItemInstanceId,
            ["NewValue"] = "Claimed",
            ["ToUpgrade"] = DetectPlayfabSupportMessageFromUserInventorySystem.ClaimKey,
        }));
}

/// <summary>Switches the indicator on the mailbox entity, which is made when it is first needed.</summary>
abstract class MailboxSystem(Contexts contexts, Matcher<FoundationEntity> trigger)
    : ReactiveSystem<FoundationEntity>(contexts.foundation, trigger.Added())
{
    readonly Group<FoundationEntity> unclaimed = contexts.foundation.GetGroup(
        FoundationMatcher.AllOf(FoundationMatcher.PlayfabSupportMessage)
            .NoneOf(FoundationMatcher.ClaimedSupportMessage));

    protected sealed override void Execute(IReadOnlyList<FoundationEntity> entities)
    {
        // Setting the flag makes sure that the entity exists, which the next line relies on.
        contexts.foundation.isPlayfabSupportMailBox = true;
        // Counted afresh instead of switched, so both subclasses can share this. Of two unclaimed
        // messages, claiming one leaves the indicator on, and claiming the second turns it off.
        contexts.foundation.playfabSupportMailBoxEntity!.isPlayfabSupportMailBoxOn = unclaimed.Count > 0;
    }
}

sealed class MailboxOnSystem(Contexts contexts) : MailboxSystem(contexts, FoundationMatcher.PlayfabSupportMessage)
{
    protected override bool Filter(FoundationEntity entity) =>
        entity is { isPlayfabSupportMessage: true, isClaimedSupportMessage: false };
}

sealed class MailboxOffSystem(Contexts contexts) : MailboxSystem(contexts, FoundationMatcher.ClaimedSupportMessage)
{
    protected override bool Filter(FoundationEntity entity) =>
        entity is { isPlayfabSupportMessage: true, isClaimedSupportMessage: true };
}
