/*
 * Takes purchases for real money through the transaction manager, with Market in the place of a
 * store. Begin makes the manager call BeginPurchase, which only takes a note; the test then plays
 * the store's answer with Deliver. The manager checks the receipt, grants the payout over the
 * following frames and closes the order with CompletePendingPurchase. Market.Calls shows which of
 * these calls were made, and in what order.
 */
namespace Orvane.Tests;

public sealed class InAppPurchaseTests : EconomyTest
{
    readonly Market market = new();

    static ITransactionManager Manager => OrvaneSdk.transactions;

    [Fact]
    public void APaidOrderIsGrantedOnceAndTheAdapterWaitsForThat()
    {
        Start(adapter: market);
        var purchase = Begin("pack1");
        // Only one purchase may be open at a time; the second is refused at once.
        Assert.Contains("Can't start the IAP \"id2\"", Begin("pack2").error?.Message);
        Step(5);

        var fulfilment = market.Deliver("id1", "receipt");
        // The adapter is not told of success in the same call, as the payout still needs frames.
        Assert.False(fulfilment.isDone);
        Step(2);
        Assert.True(purchase.isFulfilled && fulfilment.isFulfilled);

        // A repeated receipt counts as fulfilled without another grant: 100 + 500 stays 600, and
        // the order is closed just once.
        Assert.True(market.Deliver("id1", "receipt").isFulfilled);
        Assert.Equal(600, Coin.quantity);
        Assert.Equal(["buy id1", "close id1"], market.Calls);
    }

    /// <summary>
    /// Stands for an order left from an earlier run: the product id alone leads to pack2 and its
    /// 500 coins.
    /// </summary>
    [Fact]
    public void AnOrderThatNobodyBeganIsGrantedWithoutEvents()
    {
        Start(adapter: market);
        Manager.transactionSucceeded += (_, _) => Assert.Fail("No event is due.");

        var fulfilment = market.Deliver("id2", "receipt");
        Step();

        Assert.True(fulfilment.isFulfilled);
        Assert.Equal(600, Coin.quantity);
        Assert.Contains("Could not find a transaction", market.Deliver("unknown", "other").error?.Message);
        Assert.Null(Manager.currentIap);
    }

    /// <summary>
    /// The purchase fails either by the platform's report or by a receipt of one part where two are
    /// needed. In both cases the order is not closed.
    /// </summary>
    [Theory]
    [InlineData(true, "failed to complete purchase: Cancelled")]
    [InlineData(false, "receipt of transaction pack1 is incomplete")]
    public void AFailedPurchaseGrantsNothingAndFreesTheManager(bool cancelled, string reason)
    {
        Start(adapter: market);
        var purchase = Begin("pack1");

        if (cancelled)
            Manager.PlatformPurchaseFailure("id1", "Cancelled");
        else
            market.Deliver("id1", "receipt", parts: 1);
        Step(2);

        Assert.Contains(reason, purchase.error?.Message);
        Assert.Equal(100, Coin.quantity);
        Assert.Equal(["buy id1"], market.Calls);
        // A manager still busy would have refused this at once, so a pending result shows that it
        // is free.
        Assert.False(Begin("pack1").isDone);
    }

    [Fact]
    public void ASilentAdapterFailsTheStartWhichCanThenBeRetried()
    {
        var start = OrvaneSdk.Initialize(new MemoryDataLayer(Asset), new(new Market { Answers = false }));
        Assert.Contains("already initialized", OrvaneSdk.Initialize(new MemoryDataLayer(Asset)).error?.Message);

        // At 0.1 seconds a frame this is 29 seconds of waiting; the 15 frames below make it 30.5,
        // past the limit.
        Step(290);
        Assert.False(start.isDone);
        Step(15);

        Assert.Contains("No answer from the purchasing adapter", start.error?.Message);
        Assert.True(OrvaneSdk.Initialize(new MemoryDataLayer(Asset), new(market)).isFulfilled);
    }

    sealed class Market : IPurchasingAdapter
    {
        PurchaseConfirmation order;

        /// <summary>
        /// When false, Initialize calls neither callback, which leaves the manager waiting.
        /// </summary>
        public bool Answers { get; init; } = true;

        public List<string> Calls { get; } = [];

        public PurchasingPlatform currentPurchasingPlatform => PurchasingPlatform.Myket;

        public bool isInitialized { get; private set; }

        public Deferred<TransactionResult> Deliver(string productId, string receipt, int parts = 2)
        {
            // Set before the manager is called, because it fetches the receipt through
            // GetCurrentPurchaseData.
            order = new(productId, receipt, [.. Enumerable.Repeat("part", parts)]);
            return Manager.FinalizeSuccessfulIapResult(new IapResult(productId));
        }

        public void Initialize(Action onSuccess, Action<Exception> onFailure)
        {
            isInitialized = Answers;
            if (Answers)
                onSuccess();
        }

        public void BeginPurchase(string productId) => Calls.Add($"buy {productId}");

        public void CompletePendingPurchase(string productId) => Calls.Add($"close {productId}");

        public PurchaseConfirmation GetCurrentPurchaseData() => order;

        public LocalizedProductMetadata GetLocalizedProductInfo(string productId) => default;

        public void RestorePurchases() { }

        public void Uninitialize() { }
    }
}
