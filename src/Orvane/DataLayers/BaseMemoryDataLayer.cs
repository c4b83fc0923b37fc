namespace Orvane;

/// <summary>
/// The whole data-layer contract over data held in memory. A derived layer supplies the data in
/// <see cref="Initialize"/> through <see cref="Load"/>, and saves what <see cref="GetData"/> returns.
/// </summary>
/// <param name="catalogAsset">Null for the asset that <see cref="CatalogSettings"/> names.</param>
public abstract partial class BaseMemoryDataLayer(CatalogAsset? catalogAsset) : IDataAccessLayer
{
    static readonly OrvaneDebug Logger = OrvaneDebug.Get(typeof(BaseMemoryDataLayer));

    protected int m_Version { get; set; }

    protected CatalogAsset m_CatalogAsset { get; set; } = catalogAsset ?? CatalogSettings.catalogAsset;

    public abstract void Initialize(Completer completer);

    public void Configure(CatalogBuilder builder) => m_CatalogAsset.Configure(builder);

    /// <summary>A snapshot that later changes leave alone.</summary>
    protected OrvaneData GetData() => new(
        ((IInventoryDataLayer)this).GetData(),
        ((IWalletDataLayer)this).GetData(),
        ((IRewardDataLayer)this).GetData(),
        m_Version);

    /// <summary>Replaces the layer's content with the record, repaired against the catalog.</summary>
    protected void Load(OrvaneData data)
    {
        InitializeInventoryDataLayer(data.inventoryManagerData);
        InitializeWalletDataLayer(data.walletData);
        InitializeRewardDataLayer(data.rewardManagerData);
        m_Version = data.version;
    }

    T? FindAsset<T>(string? key) where T : CatalogItemAsset => key is null ? null : m_CatalogAsset.FindItem(key) as T;
}
