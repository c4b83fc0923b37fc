namespace Orvane;

/// <summary>Runs the catalog's transactions. A purchase that nobody began raises no transaction event.</summary>
public interface ITransactionManager
{
    event Action<BaseTransaction>? transactionInitiated;

    /// <summary>Carries the step reached and the number of steps.</summary>
    event Action<BaseTransaction, int, int>? transactionProgressed;

    event Action<BaseTransaction, TransactionResult>? transactionSucceeded;

    /// <summary>The transaction is null when the market reports the failure of a purchase that nobody began.</summary>
    event Action<BaseTransaction?, Exception>? transactionFailed;

    event Action? purchasingAdapterInitializeSucceeded;
    event Action<Exception>? purchasingAdapterInitializeFailed;
    event Action<IapResult>? purchaseSucceededInPurchasingAdapter;

    bool purchasingAdapterIsInitialized { get; }

    /// <summary>The in-app transaction being processed.</summary>
    IAPTransaction? currentIap { get; }

    /// <summary>The orders that an <see cref="IMarketAdapter"/> has set aside; null with any other adapter.</summary>
    IReadOnlyList<IMarketOrder>? unprocessedPurchases { get; }

    /// <summary>
    /// Starts a transaction, which takes at least a frame. A refusal to start only rejects the result; any later
    /// failure also raises <see cref="transactionFailed"/>. A failed transaction changes nothing.
    /// </summary>
    /// <param name="costItemIds">The items to pay with; when there are none, the first that fit are taken.</param>
    Deferred<TransactionResult> BeginTransaction(BaseTransaction transaction, List<string>? costItemIds = null);

    LocalizedProductMetadata GetLocalizedIAPProductInfo(string productId);

    /// <summary>The market's product; null unless the adapter is an <see cref="IMarketAdapter"/>.</summary>
    IMarketProduct? FindProduct(string? productId);

    Deferred<TransactionResult> ProcessPendingOrder(IMarketOrder order);

    /// <summary>
    /// For the adapter: the market took the money. The result is settled once the payout is granted or refused, and
    /// until then <see cref="IPurchasingAdapter.GetCurrentPurchaseData"/> must describe this order.
    /// </summary>
    /// <exception cref="InvalidOperationException"><see cref="currentIap"/> is for another product.</exception>
    Deferred<TransactionResult> FinalizeSuccessfulIapResult(IapResult result);

    /// <summary>For the adapter: the purchase was cancelled or refused.</summary>
    void PlatformPurchaseFailure(string? productId, string message);
}
