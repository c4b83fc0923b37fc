namespace Quorinhold.Economy;

/// <summary>
/// Item changes and virtual purchases that were reported while no tree ran are still there when the next one is built,
/// but its systems never saw them being added.
/// </summary>
static class MirrorBacklog
{
    /// <summary>Reports them again, in their order.</summary>
    public static void Replay(FoundationContext foundation)
    {
        foreach (var entity in foundation.GetEntities(FoundationMatcher.ItemAdded))
            entity.ReplaceItemAdded(entity.itemAdded.value);

        foreach (var entity in foundation.GetEntities(FoundationMatcher.ItemDeleted))
            entity.ReplaceItemDeleted(entity.itemDeleted.value);

        foreach (var entity in foundation.GetEntities(FoundationMatcher.ItemQuantityChanged))
        {
            var change = entity.itemQuantityChanged;
            entity.ReplaceItemQuantityChanged(change.item, change.prevValue, change.currentValue);
        }

        foreach (var entity in foundation.GetEntities(FoundationMatcher.OnVirtualTransactionPurchaseSuccess))
        {
            entity.ReplaceOnTransactionPurchaseSuccess(entity.onTransactionPurchaseSuccess.value);
            entity.ReplaceOnVirtualTransactionPurchaseSuccess(entity.onVirtualTransactionPurchaseSuccess.value);
        }
    }
}
