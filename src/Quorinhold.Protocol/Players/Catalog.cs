namespace Quorinhold.Protocol.Players;

public sealed record CatalogItem(string ItemId)
{
    public string? DisplayName { get; init; }

    public string? ItemClass { get; init; }

    /// <summary>Whether the player may use the item up. Gifts and badges stay, as proof that they were given.</summary>
    public bool Consumable { get; init; }

    /// <summary>What the player gets together with the item; null unless it is a bundle.</summary>
    public ItemContents? Bundle { get; init; }

    /// <summary>What the player gets on unlocking the item; null unless it is a container.</summary>
    public ItemContents? Container { get; init; }
}

public sealed record ItemContents
{
    public List<string> Items { get; init; } = [];

    /// <summary>Amounts by currency code.</summary>
    public Dictionary<string, uint> VirtualCurrencies { get; init; } = [];
}

/// <param name="VirtualCurrencyPrices">Prices by currency code.</param>
public sealed record StoreItem(string ItemId, Dictionary<string, uint> VirtualCurrencyPrices);

/// <param name="CatalogVersion">Null or empty for the default catalog.</param>
public sealed record GetCatalogItemsRequest(string? CatalogVersion = null) : IPlayerCall<GetCatalogItemsResult>;

/// <param name="Request">The request that this answers.</param>
public sealed record GetCatalogItemsResult(GetCatalogItemsRequest Request, List<CatalogItem> Catalog);

/// <param name="CatalogVersion">Null or empty for the default catalog.</param>
public sealed record GetStoreItemsRequest(string StoreId, string? CatalogVersion = null)
    : IPlayerCall<GetStoreItemsResult>;

public sealed record GetStoreItemsResult(string StoreId, List<StoreItem> Store);
