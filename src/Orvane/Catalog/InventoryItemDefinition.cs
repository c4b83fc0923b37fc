/*
 * Describes items that a player can own, with the default values of their mutable properties and a
 * factory for the owned instances. VerifyCost asks the player's inventory for the total held,
 * while CreateInventoryItem builds an object for the inventory it is given. The stackable kind
 * overrides the factory, so a caller that holds the base type still gets the right instance.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvane;

/// <summary>A kind of item that a player can own.</summary>
public class InventoryItemDefinition : TradableDefinition
{
    /// <summary>
    /// Keeps the given dictionary itself, not a copy, so later changes to it would show here.
    /// </summary>
    internal InventoryItemDefinition(IReadOnlyDictionary<string, Property> defaults) =>
        defaultMutableProperties = defaults;

    public IReadOnlyDictionary<string, Property> defaultMutableProperties { get; }

    public bool HasMutableProperty(string propertyKey) => Has(defaultMutableProperties, propertyKey);

    public Property GetDefaultValueOfMutableProperty(string propertyKey) => Get(defaultMutableProperties, propertyKey);

    public bool TryGetDefaultValueOfMutableProperty(string? propertyKey, out Property property) =>
        TryGet(defaultMutableProperties, propertyKey, out property);

    public Dictionary<string, Property> GetDefaultValuesOfMutableProperties() => new(defaultMutableProperties);

    public void GetDefaultValuesOfMutableProperties(IDictionary<string, Property> target) =>
        defaultMutableProperties.Into(target);

    public override bool VerifyCost(long cost, [NotNullWhen(false)] out Exception? exception)
    {
        var owned = OrvaneSdk.inventory.GetTotalQuantity(this);
        // Owning exactly the cost passes: 3 held cover a cost of 3, while 4 gives the exception.
        exception = owned < cost ? new NotEnoughItemOfDefinitionException(key, cost, owned) : null;
        return exception is null;
    }

    /// <param name="quantity">The size of the stack; a plain item has none.</param>
    internal virtual InventoryItem CreateInventoryItem(InventoryManagerImpl inventory, string id, long quantity = 1) =>
        new(inventory, this, id);
}

/// <summary>A kind of item that is owned in stacks.</summary>
public sealed class StackableInventoryItemDefinition : InventoryItemDefinition
{
    internal StackableInventoryItemDefinition(IReadOnlyDictionary<string, Property> defaults) : base(defaults) { }

    /// <summary>
    /// The narrower return type spares callers with a stackable definition a cast.
    /// </summary>
    internal override StackableInventoryItem CreateInventoryItem(
        InventoryManagerImpl inventory, string id, long quantity = 1) => new(inventory, this, id, quantity);
}
