/*
 * Runs the in-memory layer from a given record or from the catalog's default data. The
 * constructors only keep the record, and Initialize loads it.
 */
namespace Orvane;

/// <summary>A data layer that persists nothing.</summary>
public sealed class MemoryDataLayer : BaseMemoryDataLayer
{
    /// <summary>The record to start from; dropped once it is loaded.</summary>
    OrvaneData? _start;

    /// <summary>Starts as a new player.</summary>
    public MemoryDataLayer(CatalogAsset? catalogAsset = null) : base(catalogAsset) =>
        _start = m_CatalogAsset.CreateDefaultData();

    public MemoryDataLayer(OrvaneData data, CatalogAsset? catalogAsset = null) : base(catalogAsset)
    {
        // Checked here so that a missing part fails at construction and not later in Initialize.
        Require(data.inventoryManagerData.items, "InventoryManagerData's items");
        Require(data.walletData.balances, "WalletData's balances");
        Require(data.rewardManagerData?.rewards, "RewardManagerData's rewards");
        _start = data;

        static void Require(object? part, string name) => _ = part ?? throw new ArgumentNullException(
            nameof(data), $"MemoryDataLayer: {name} mustn't be null when instantiating MemoryDataLayer.");
    }

    public override void Initialize(Completer completer) => completer.SettleWith(() =>
    {
        // A second call finds no record and keeps the current data. If Load throws, the record is
        // still there for another try.
        if (_start is { } data)
            Load(data);
        _start = null;
    });

    public OrvaneData GetLayerData() => GetData();
}
