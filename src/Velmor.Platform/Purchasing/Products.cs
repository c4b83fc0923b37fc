using Velmor.Engine;

namespace Velmor.Platform.Purchasing;

public enum ProductType { Consumable, NonConsumable, Subscription }

/// <summary>A product as the game asks a store for it.</summary>
public sealed record ProductDefinition(string Id, string StoreSpecificId, ProductType Type);

/// <summary>What a store says about a product.</summary>
public sealed record ProductMetadata(
    string PriceText, string Title, string Description, string CurrencyCode, decimal Price)
{
    public static ProductMetadata Empty { get; } = new("", "", "", "", 0);
}

/// <summary>A product that a store has listed.</summary>
public sealed class Product(ProductDefinition definition, ProductMetadata? metadata)
{
    public ProductDefinition Definition => definition;

    public ProductMetadata? Metadata { get; internal set; } = metadata;

    /// <summary>The store's id of the latest purchase.</summary>
    public string? TransactionId { get; internal set; }
}

/// <summary>One authored product.</summary>
/// <param name="StoreIds">Its id in the stores that know it by another, by store name.</param>
public sealed record ProductCatalogItem(
    string Id, ProductType Type, IReadOnlyDictionary<string, string>? StoreIds = null, int ApplePriceTier = 0)
{
    public const string GooglePlay = "GooglePlay";
    public const string AppleAppStore = "AppleAppStore";

    public string? IdIn(string? store) =>
        store is not null && StoreIds?.GetValueOrDefault(store) is { Length: > 0 } id ? id : null;
}

/// <summary>The products that the game sells for money.</summary>
public sealed record ProductCatalog(IReadOnlyList<ProductCatalogItem> Products)
{
    public static ProductCatalog LoadDefault() => Assets.LoadJson<ProductCatalog>("config/ProductCatalog");
}
