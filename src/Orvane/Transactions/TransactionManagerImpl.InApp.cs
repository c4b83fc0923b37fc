/*
 * Runs in-app purchases one at a time, from the market's dialogue to the granted payout. A run
 * starts through StartIap, either for a transaction that the player began or from
 * FinalizeSuccessfulIapResult for an order that nobody began. RunIap then goes through the steps
 * on the updater: wait for the market, redeem the receipt in the data layer, close the order,
 * mirror the payout. The adapter's callbacks do not resume it directly; they change the shared
 * IapRun in _iap, which RunIap checks once per frame.
 */
namespace Orvane;

sealed partial class TransactionManagerImpl
{
    const int IapSteps = 4;

    const string FakeReceipt =
        """{"Store":"fake","TransactionID":"0","Payload":"{\"this\":\"is a fake receipt\"}"}""";

    /// <summary>
    /// The run in progress; null when another may start. StartIap sets it and the end of RunIap
    /// clears it.
    /// </summary>
    IapRun? _iap;

    public event Action<IapResult>? purchaseSucceededInPurchasingAdapter;

    public IAPTransaction? currentIap => _iap?.Transaction;

    public Deferred<TransactionResult> FinalizeSuccessfulIapResult(IapResult result)
    {
        purchaseSucceededInPurchasingAdapter?.Invoke(result);
        // With no run in progress the order was begun by nobody here, so a run without a
        // transaction is created and started at once.
        if (_iap is not { } run)
        {
            run = new IapRun(null, Completer.Create<TransactionResult>(out var deferred), deferred);
            StartIap(run);
        }
        else if (run.Transaction?.productId == result.productId)
        {
            (run.AwaitsMarket, run.Failure) = (false, null);
        }
        else
        {
            throw new InvalidOperationException(
                $"{Name}: Tried to finalize a successful purchase while already in the process of finalizing a "
                + "different successful purchase.");
        }

        return run.Deferred;
    }

    public void PlatformPurchaseFailure(string? productId, string message)
    {
        if (_iap is { Transaction: { } transaction } run && transaction.productId == productId)
        {
            // Only the first answer counts as a failure: once the market has reported success, a
            // late failure is dropped. A success that arrives before RunIap resumes does clear an
            // earlier failure.
            if (run.AwaitsMarket)
                (run.AwaitsMarket, run.Failure) = (false, message);
            return;
        }

        transactionFailed?.Invoke(currentIap, new OrvaneException(
            $"{Name}: received an unexpected platform purchase failure for product id '{productId}' "
            + $"with message: {message}"));
    }

    /// <summary>
    /// Returns the reason as an exception instead of throwing it; null means that the purchase may
    /// start.
    /// </summary>
    Exception? RefuseIap(IAPTransaction transaction)
    {
        const string tried = $"{Name}: Tried to process an IAP transaction, but";
        if (Adapter is null)
            return new InvalidOperationException($"{tried} no purchasing adapter is configured.");
        if (!purchasingAdapterIsInitialized)
            return new InvalidOperationException($"{tried} the purchasing adapter has not been initialized.");
        if (currentIap == transaction)
            return AlreadyRunning(transaction);

        return currentIap is null
            ? null
            : new ArgumentException($"{Name}: Can't start the IAP \"{transaction.productId}\" because "
                + $"\"{currentIap.productId}\" is already being processed.");
    }

    void StartIap(IapRun run)
    {
        // This must come before the routine starts, because its first step runs inside
        // StartRoutine and may even finish the run. Set afterwards, the field would keep a
        // finished run and block later purchases.
        _iap = run;
        updater.StartRoutine(() => RunIap(run));
    }

    async Task RunIap(IapRun run)
    {
        var report = new Report(this, run.Transaction, run.Completer, IapSteps);
        try
        {
            report.Begin();
            var adapter = BeginMarketPurchase(run);
            report.Step(1);
            // Passes at once for an order that nobody began, since AwaitsMarket was never set for
            // it.
            await updater.Until(() => !run.AwaitsMarket);
            if (run.Failure is not null)
                throw new OrvaneException($"{Name}: Purchasing manager failed to complete purchase: {run.Failure}");

            report.Step(2);
            var purchase = adapter.GetCurrentPurchaseData();
            var productId = purchase.productId ?? "";
            // A receipt already paid out in this session resolves with no costs and an empty
            // payout, so a repeated order is not granted twice.
            if (purchase.receipt is not null && purchases.FulfilledReceipts.Contains(purchase.receipt))
            {
                report.Step(3);
                run.Completer.Resolve(new TransactionResult(TransactionCosts.None, new Payout([])));
                Logger.Log($"{OrvaneDebug.PackageName} skipped fulfilling purchase of IAP product id '{productId}' "
                    + "because the same receipt has already been fulfilled during this session.");
                return;
            }

            // The product named by the order decides what is paid out, even for a begun
            // transaction. The report was built with the earlier value, so it still holds null for
            // an order that nobody began.
            run.Transaction = catalog.FindIAPTransactionByProductId(productId);
            if (run.Transaction is not { } bought)
            {
                run.Completer.Reject(
                    new OrvaneException($"{Name}: Could not find a transaction using product id '{productId}'."));
                return;
            }

            await updater.NextFrame();
            var redeemed = Redeem(bought.key, adapter.currentPurchasingPlatform, purchase.receiptParts);
            await updater.Until(() => redeemed.isDone);
            // Step 3 is reported whether the data layer accepted or refused; a refusal is then
            // thrown to reach the catch below.
            report.Step(3);
            if (redeemed.error is { } error)
                throw error;

            CloseOrder(adapter, productId);
            // An empty receipt is not remembered, or each later purchase without a receipt would
            // look already fulfilled.
            if (!string.IsNullOrEmpty(purchase.receipt))
                purchases.FulfilledReceipts.Add(purchase.receipt);
            report.Succeed(new TransactionResult(TransactionCosts.None, mirror.ApplyPayout(redeemed.result)), IapSteps);
        }
        catch (Exception error) when (!report.Succeeded)
        {
            // An exception raised once the report has succeeded does not get here; it ends the
            // routine and the updater logs it.
            report.Fail(error);
        }
        finally
        {
            // Also runs on the early returns, so a skipped or unknown order does not block the
            // next purchase.
            _iap = null;
        }
    }

    IPurchasingAdapter BeginMarketPurchase(IapRun run)
    {
        var adapter = Adapter ?? throw new OrvaneException(
            $"{Name}: Tried to process an in-app purchase transaction {run.Transaction?.key} with no platform "
            + "purchase handler configured.");
        // The market has already taken the money for such an order, so there is nothing to begin.
        if (run.Transaction is not { } transaction)
            return adapter;
        if (transaction.productId.Length == 0)
        {
            throw new OrvaneException(
                $"{Name}: Transaction definition with key {transaction.key} doesn't have a product id.");
        }

        // Set before the call because the adapter may answer inside BeginPurchase; set afterwards,
        // it would overwrite that answer and RunIap would go on waiting.
        run.AwaitsMarket = true;
        adapter.BeginPurchase(transaction.productId);
        return adapter;
    }

    Deferred<TransactionExchangeData> Redeem(string key, PurchasingPlatform platform, string[]? receiptParts)
    {
        var completer = Completer.Create<TransactionExchangeData>(out var deferred);
        // The order of the cases matters, since the two-part case takes any platform. The fake
        // store ignores the parts, Apple needs at least one, and the rest need data and then
        // signature. One part from another platform, or null parts, ends in the rejection.
        switch (platform, receiptParts)
        {
            case (PurchasingPlatform.FakeStore, _):
                dataLayer.RedeemAppleIap(key, FakeReceipt, completer);
                break;
            case (PurchasingPlatform.AppleIOS, [var receipt, ..]):
                dataLayer.RedeemAppleIap(key, receipt, completer);
                break;
            case (_, [var data, var signature, ..]):
                dataLayer.RedeemGoogleIap(key, data, signature, completer);
                break;
            default:
                completer.Reject(new OrvaneException($"{Name}: The receipt of transaction {key} is incomplete."));
                break;
        }

        return deferred;
    }

    /// <summary>The payout is already stored, so it is granted even when the market fails to close the order.</summary>
    static void CloseOrder(IPurchasingAdapter adapter, string productId)
    {
        try
        {
            adapter.CompletePendingPurchase(productId);
            Logger.Log($"Informing purchasing adapter of successful fulfillment of product '{productId}'.");
        }
        catch (Exception error)
        {
            Logger.LogException($"The order of product '{productId}' could not be closed.", error);
        }
    }

    /// <summary>
    /// The state that RunIap shares with the adapter's callbacks. Transaction is redeclared with a
    /// setter because a positional record property can't be changed after construction.
    /// </summary>
    sealed record IapRun(
        IAPTransaction? Transaction, Completer<TransactionResult> Completer, Deferred<TransactionResult> Deferred)
    {
        /// <summary>For a purchase that nobody began, null until the order has named its product.</summary>
        public IAPTransaction? Transaction { get; set; } = Transaction;

        /// <summary>
        /// True from just before BeginPurchase until the market reports success or failure for this
        /// product.
        /// </summary>
        public bool AwaitsMarket { get; set; }

        /// <summary>
        /// The market's message when it refused the purchase; null otherwise. RunIap reads it once
        /// AwaitsMarket is false.
        /// </summary>
        public string? Failure { get; set; }
    }
}
