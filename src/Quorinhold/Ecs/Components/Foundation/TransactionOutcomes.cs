using Orvane;

namespace Quorinhold.Ecs;

/// <summary>A transaction has begun.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity)]
sealed class OnTransactionInitiatedComponent : IComponent { public required BaseTransaction value; }

/// <summary>A transaction has succeeded.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class OnTransactionPurchaseSuccessComponent : IComponent { public required BaseTransaction value; }

/// <summary>The transaction that succeeded is a virtual one.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity)]
sealed class OnVirtualTransactionPurchaseSuccessComponent : IComponent { public required VirtualTransaction value; }

/// <summary>The transaction that succeeded is an in-app purchase.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity)]
sealed class OnIAPTransactionPurchaseSuccessComponent : IComponent { public required IAPTransaction value; }

/// <summary>What the store said about the purchase, for the purchase log.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity)]
sealed class OnIAPTransactionPurchaseSuccessReceiptComponent : IComponent
{
    public required string store;
    public required string receipt;
    public required string transactionId;
    public required string productId;
    public required string localizedPrice;
    public required string isoCurrencyCode;
}

/// <summary>What the transaction paid out.</summary>
[Foundation]
sealed class PayoutComponent : IComponent { public required List<ExchangeDefinition> values; }

/// <summary>What the virtual transaction cost.</summary>
[Foundation]
sealed class CostComponent : IComponent { public required List<ExchangeDefinition> values; }

/// <summary>A transaction has failed.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class OnTransactionPurchaseFailureComponent : IComponent
{
    /// <summary>Null when the market reports the failure of a purchase that nobody began.</summary>
    public BaseTransaction? value;
    public required Exception exception;
}

/// <summary>The transaction that failed is a virtual one.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity)]
sealed class OnVirtualTransactionPurchaseFailureComponent : IComponent
{
    public required VirtualTransaction value;
    public required Exception exception;
}

/// <summary>The transaction that failed is an in-app purchase.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity)]
sealed class OnIAPTransactionPurchaseFailureComponent : IComponent
{
    public IAPTransaction? value;
    public required Exception exception;
}
