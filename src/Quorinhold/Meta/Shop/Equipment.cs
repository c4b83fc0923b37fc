using Quorinhold.Economy;

namespace Quorinhold.Meta.Shop;

/// <summary>What the player wears: one owned item of each category of cosmetics.</summary>
static class Equipment
{
    static CoreContext Core => Contexts.sharedInstance.core;

    /// <summary>The catalog key of the equipped item with this tag.</summary>
    public static string? Worn(string tag) => Core.GetEntities(CoreMatcher.GameEquippedItem)
        .FirstOrDefault(item => item.hasGameCatalogItem && item.gameCatalogItem.Tag.Contains(tag))?.gameCatalogItem.Key;

    /// <summary>Equips the item, and takes off the other owned items with this tag.</summary>
    public static void Equip(string tag, string key)
    {
        foreach (var entity in Contexts.sharedInstance.foundation.GetEntities(FoundationMatcher.InventoryItem))
        {
            if (entity.inventoryItem.value is not { hasBeenDiscarded: false } item || !item.definition.HasTag(tag))
                continue;

            var isChosen = item.definition.key == key;
            item.SetMutableProperty(ZYVConstant.MutableProperties.Equiped, isChosen);
            Core.GetEntityWithGameCatalogItem(item.definition.key)?.isGameEquippedItem = isChosen;
        }
    }

    /// <summary>Equips the avatar and the frame picked on the profile screen, each only if one was picked.</summary>
    public static void EquipSuggested()
    {
        if (Core.hasSuggestedAvatar)
            Equip(ZYVConstant.Tag.Avatar, Core.suggestedAvatar.value);
        if (Core.hasSuggestedFrame)
            Equip(ZYVConstant.Tag.Frame, Core.suggestedFrame.value);
    }
}
