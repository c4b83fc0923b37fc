/*
 * Defines what can be bought and the stores that offer it. Compile checks the costs and payouts
 * and makes bare definitions; Link fills in their references once all items exist, since a
 * transaction may name an item authored after it. A store works the same way one level up,
 * resolving transaction keys instead of currencies and items.
 */
namespace Orvane;

public abstract record BaseTransactionAsset : CatalogItemAsset
{
    private protected BaseTransactionAsset(string key) : base(key) { }

    public IReadOnlyList<ExchangeAsset?> payout { get; init; } = [];

    /// <summary>
    /// An override has to call this one, as VirtualTransactionAsset does, or the definition gets no
    /// payout.
    /// </summary>
    internal override void Link(CatalogItem item, CatalogCompilation compilation) =>
        ((BaseTransaction)item).payout = compilation.LinkExchanges(this, payout, nameof(payout));
}

public sealed record VirtualTransactionAsset(string key) : BaseTransactionAsset(key)
{
    public IReadOnlyList<ExchangeAsset?> costs { get; init; } = [];

    internal override string Kind => nameof(VirtualTransaction);

    internal override CatalogItem Compile(CatalogCompilation compilation)
    {
        compilation.CheckExchanges(this, costs, nameof(costs));
        compilation.CheckExchanges(this, payout, nameof(payout));
        return new VirtualTransaction();
    }

    internal override void Link(CatalogItem item, CatalogCompilation compilation)
    {
        ((VirtualTransaction)item).costs = compilation.LinkExchanges(this, costs, nameof(costs));
        base.Link(item, compilation);
    }
}

public sealed record IAPTransactionAsset(string key) : BaseTransactionAsset(key)
{
    public IAPProductType productType { get; init; }

    public string appleId { get; init; } = "";

    /// <summary>The product id in every market that the game is sold in.</summary>
    public string googleId { get; init; } = "";

    internal override string Kind => nameof(IAPTransaction);

    internal override CatalogItem Compile(CatalogCompilation compilation)
    {
        // Only a warning: the build goes on and the definition is made with an empty product id.
        // Overrides were applied earlier, so a provider's googleId counts here, while appleId does
        // not.
        if (googleId.Length == 0)
        {
            CatalogBuilder.Logger.LogWarning(
                $"Transaction '{key}' doesn't have a product id assigned and will not be purchasable!");
        }

        compilation.CheckExchanges(this, payout, nameof(payout));
        // Only googleId reaches the definition; appleId stays on the asset.
        return new IAPTransaction(productType, googleId);
    }

    internal override CatalogItemAsset Override(ExternalValues values) =>
        (IAPTransactionAsset)base.Override(values) with
        {
            appleId = values.Get("appleId", appleId).AsString(),
            googleId = values.Get("googleId", googleId).AsString(),
        };
}

/// <param name="enabled">A disabled entry is left out of the store.</param>
public sealed record StoreItemAsset(string transactionKey, bool enabled = true);

public sealed record StoreAsset(string key) : CatalogItemAsset(key)
{
    public IReadOnlyList<StoreItemAsset> items { get; init; } = [];

    internal override string Kind => nameof(Store);

    internal override CatalogItem Compile(CatalogCompilation compilation) => new Store();

    /// <summary>
    /// Disabled entries are removed before anything is looked up, so one that names an unknown
    /// transaction causes no error. The index in a message counts enabled entries only: with the
    /// second of three disabled, the third is transactions[1]. A key that does not resolve is
    /// dropped from the list, but it has been reported and fails the build.
    /// </summary>
    internal override void Link(CatalogItem item, CatalogCompilation compilation) => ((Store)item).items =
    [
        .. items.Where(entry => entry.enabled)
            .Select((entry, index) => compilation.LinkTransaction(this, entry.transactionKey, $"transactions[{index}]"))
            .OfType<BaseTransaction>(),
    ];
}
