namespace Quorinhold.Ecs;

/// <summary>The mirror of the economy: catalog, wallet, inventory, stores, transactions and timers.</summary>
[EventOrder(
    typeof(OrvaneInitializedComponent),
    typeof(ZYVDestroyedComponent),
    typeof(ZYVTimerComponent),
    typeof(ZYVTimerDurationComponent),
    typeof(ZYVTimerFinishedComponent))]
[CleanupOrder(
    typeof(RequestSaveFoundationComponent),
    typeof(ZYVDestroyedComponent),
    typeof(OnIAPTransactionPurchaseSuccessReceiptComponent),
    typeof(RequestClaimSupportMessageComponent))]
sealed class FoundationAttribute : ContextAttribute;
