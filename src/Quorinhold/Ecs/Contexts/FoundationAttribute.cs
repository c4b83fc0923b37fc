namespace Quorinhold.Ecs;

/// <summary>The mirror of the economy: catalog, wallet, inventory, stores, transactions and timers.</summary>
[EventOrder(
    typeof(OrvaneInitializedComponent),
    typeof(ZYVCurrencyBalanceChangedComponent),
    typeof(ZYVDestroyedComponent),
    typeof(ZYVTimerComponent),
    typeof(ZYVTimerDurationComponent),
    typeof(ZYVTimerFinishedComponent),
    typeof(InventoryItemDefinitionComponent),
    typeof(OnTransactionPurchaseFailureComponent),
    typeof(OnTransactionPurchaseSuccessComponent))]
[CleanupOrder(
    typeof(ZYVCurrencyBalanceChangedComponent),
    typeof(OnIAPTransactionPurchaseSuccessComponent),
    typeof(OnTransactionInitiatedComponent),
    typeof(OnIAPTransactionPurchaseFailureComponent),
    typeof(RequestSaveFoundationComponent),
    typeof(OnTransactionPurchaseFailureComponent),
    typeof(ItemAddedComponent),
    typeof(ZYVDestroyedComponent),
    typeof(OnIAPTransactionPurchaseSuccessReceiptComponent),
    typeof(RequestClaimSupportMessageComponent),
    typeof(ItemDeletedComponent),
    typeof(ItemQuantityChangedComponent),
    typeof(OnVirtualTransactionPurchaseFailureComponent),
    typeof(OnTransactionPurchaseSuccessComponent),
    typeof(OnVirtualTransactionPurchaseSuccessComponent))]
sealed class FoundationAttribute : ContextAttribute;
