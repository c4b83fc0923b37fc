namespace Quorinhold.Ecs;

static class FoundationContextExtension
{
    /// <summary>The entity on which views register their Any-listeners, created when first asked for.</summary>
    public static FoundationEntity GetUniqueAny(this FoundationContext context) =>
        context.uniqueAnyEntity ?? ContextExtension.NewUniqueAny(context);

    /// <summary>The entity of a transaction as this store offers it.</summary>
    /// <exception cref="InvalidOperationException">The store does not offer it exactly once.</exception>
    public static FoundationEntity GetTransactionWithKey(this ZYVStoreComponent store, string transactionKey) =>
        Contexts.sharedInstance.foundation.GetEntitiesWithTransactionKey(transactionKey)
            .Single(entity => entity.hasStoreId && entity.storeId.value == store.value);
}
