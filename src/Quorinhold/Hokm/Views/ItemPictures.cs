using Orvane;

namespace Quorinhold.Hokm.Views;

/// <summary>The pictures of avatars, frames and card backs, by catalog key.</summary>
static class ItemPictures
{
    public const string DefaultAvatar = "avatar_1";
    public const string DefaultFrame = "frame_1";
    public const string DefaultCardBack = "backCard_1";

    /// <summary>The item; null for a key that the catalog lacks, such as one from a newer game.</summary>
    public static InventoryItemDefinition? Find(string? key) =>
        key is not null
        && Contexts.sharedInstance.foundation.GetEntityWithCatalogKey(key) is { hasInventoryItemDefinition: true } item
            ? item.inventoryItemDefinition.value
            : null;

    /// <summary>The address of the item's picture, or else of the fallback's; null when neither has one.</summary>
    public static string? AddressOf(string? key, string? fallbackKey = null) =>
        AddressOf(Find(key)) ?? AddressOf(Find(fallbackKey));

    /// <summary>Shows the item's picture from the next frame on. Without one the image stays as it is.</summary>
    public static void Show(Image image, string? key, string? fallbackKey = null)
    {
        if (AddressOf(key, fallbackKey) is { } address)
            Assets.Load<Sprite>(address, sprite => image.Sprite = sprite ?? image.Sprite);
    }

    static string? AddressOf(InventoryItemDefinition? item) =>
        item is not null && item.TryGetStaticProperty("Image", out var image) ? image.AsString() : null;
}
