namespace Orvane;

/// <summary>The application's own adapter, which also shows the products and orders of its market.</summary>
public interface IMarketAdapter : IPurchasingAdapter
{
    /// <summary>Initialisation completed without a usable store.</summary>
    bool fakeInit { get; }

    /// <summary>The purchase framework is set to start by itself, which the package cannot work with.</summary>
    bool autoInitialize => false;

    /// <summary>The order being fulfilled, at most one.</summary>
    IMarketOrder? currentOrder { get; }

    /// <summary>Orders set aside because nobody was buying them.</summary>
    IReadOnlyList<IMarketOrder> unprocessedPurchases { get; }

    IMarketProduct? FindProduct(string productId);

    /// <summary>Has the transaction manager grant the payout of an order.</summary>
    Deferred<TransactionResult> ProcessPendingOrder(IMarketOrder order);

    /// <summary>Tries to reach the store again and tells whether its products could be fetched.</summary>
    void Reconnect(Action<bool>? onComplete);
}

/// <summary>A product as the market lists it. Price and currency are null when it sent no metadata.</summary>
public interface IMarketProduct
{
    string? id { get; }
    decimal? localizedPrice { get; }
    string? isoCurrencyCode { get; }

    /// <summary>The market's id of the latest purchase of this product.</summary>
    string? transactionId { get; }
}

/// <summary>A paid order that the market keeps open until it is confirmed.</summary>
public interface IMarketOrder
{
    /// <summary>The first product of the order's cart.</summary>
    IMarketProduct? product { get; }

    string? receipt { get; }
    string? transactionId { get; }
}
