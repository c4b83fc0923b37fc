namespace Orvane;

/// <summary>A stack of items. It stays in the inventory at quantity zero until it is deleted.</summary>
public sealed class StackableInventoryItem : InventoryItem, IQuantifiable
{
    internal StackableInventoryItem(
        InventoryManagerImpl inventory, StackableInventoryItemDefinition definition, string id, long quantity)
        : base(inventory, definition, id) => this.quantity = quantity;

    /// <summary>Raised for every stack whose quantity changes, with the quantity before the change.</summary>
    public static event Action<StackableInventoryItem, long>? quantityChanged;

    public long quantity { get; private set; }

    public bool SetQuantity(long quantity) => OrvaneSdk.inventory.SetQuantity(this, quantity);

    internal static void ForgetSubscribers() => quantityChanged = null;

    internal void ChangeQuantity(long value)
    {
        (var old, quantity) = (quantity, value);
        quantityChanged?.Invoke(this, old);
    }
}
