/*
 * Defines the two kinds of asset that a player can hold, currencies and inventory items. Override
 * replaces authored values with the provider's, and Compile then makes the runtime definition. The
 * initial balance, allocation and quantity do not enter that definition; CatalogAsset reads them
 * from the asset when it creates a new player's data.
 */
namespace Orvane;

public sealed record CurrencyAsset(string key) : CatalogItemAsset(key)
{
    public long initialBalance { get; init; }

    /// <summary>Zero means no maximum.</summary>
    public long maximumBalance { get; init; }

    public CurrencyType type { get; init; }

    internal override string Kind => nameof(Currency);

    internal override CatalogItem Compile(CatalogCompilation compilation)
    {
        if (maximumBalance < 0)
        {
            CatalogBuilder.Logger.LogWarning(
                $"The Currency \"{key}\" has a negative maximumBalance. It has been set to 0 to avoid failure.");
        }

        // A negative maximum ends up as "no maximum", not as a cap at zero: -5 becomes 0. The
        // asset keeps its -5, which CatalogAsset also treats as no cap.
        return new Currency(type, Math.Max(0, maximumBalance));
    }

    /// <summary>
    /// The cast holds because "with" on a record copies its runtime type. The provider gives the
    /// currency type as its integer value.
    /// </summary>
    internal override CatalogItemAsset Override(ExternalValues values) => (CurrencyAsset)base.Override(values) with
    {
        type = (CurrencyType)values.Get("type", (int)type).AsInt(),
        initialBalance = values.Get("iniBalance", initialBalance).AsLong(),
        maximumBalance = values.Get("maxBalance", maximumBalance).AsLong(),
    };
}

public sealed record InventoryItemDefinitionAsset(string key) : CatalogItemAsset(key)
{
    /// <summary>How many items, or stacks, a new player gets.</summary>
    public int initialAllocation { get; init; }

    public bool isStackable { get; init; }

    public long initialQuantityPerStack { get; init; } = 1;

    /// <summary>The properties that each owned item has its own value of, with their defaults.</summary>
    public IReadOnlyDictionary<string, Property> mutableProperties { get; init; } = new Dictionary<string, Property>();

    /// <summary>
    /// Follows the same flag as Compile, so messages name the class that is really made.
    /// </summary>
    internal override string Kind =>
        isStackable ? nameof(StackableInventoryItemDefinition) : nameof(InventoryItemDefinition);

    internal override CatalogItem Compile(CatalogCompilation compilation) => isStackable
        ? new StackableInventoryItemDefinition(mutableProperties)
        : new InventoryItemDefinition(mutableProperties);

    /// <summary>
    /// Mutable properties are asked for with a prefix, "level" as "mtb-level", and only for
    /// authored names, so a provider can change a property but not add one.
    /// </summary>
    internal override CatalogItemAsset Override(ExternalValues values) =>
        (InventoryItemDefinitionAsset)base.Override(values) with
        {
            initialAllocation = values.Get("iniAlloc", initialAllocation).AsInt(),
            initialQuantityPerStack = values.Get("iniQuantity", initialQuantityPerStack).AsLong(),
            mutableProperties = values.Get("mtb-", mutableProperties),
        };
}
