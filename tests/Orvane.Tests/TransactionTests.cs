/*
 * Exercises the economy SDK's purchases, wallet, inventory and rewards through its static entry
 * point, over a data layer in memory. Each test calls Start first and keeps the returned layer
 * where it has to look into the store. Begin only starts a purchase and Step runs the frames that
 * carry it on, while the result of Buy can be checked at once. The last test sends random
 * operations through Apply and compares the SDK's model with the store after each one.
 */
using CsCheck;

namespace Orvane.Tests;

public sealed class TransactionTests : EconomyTest
{
    [Fact]
    public void APurchaseReportsInOrderAndCannotBeBegunTwiceInAFrame()
    {
        Start();
        var events = new List<string>();
        OrvaneSdk.transactions.transactionInitiated += _ => events.Add("initiated");
        OrvaneSdk.transactions.transactionProgressed += (_, step, steps) => events.Add($"{step}/{steps}");
        OrvaneSdk.transactions.transactionSucceeded += (_, _) => events.Add("succeeded");
        OrvaneSdk.wallet.balanceChanged += (coin, old) => events.Add($"{old}>{coin.quantity}");
        OrvaneSdk.inventory.itemAdded += _ => events.Add("added");
        OrvaneSdk.inventory.itemQuantityChanged += (stack, _) => events.Add($"x{stack.quantity}");

        // Both are begun before a frame has run, so the second meets the first still under way and
        // is refused, not queued.
        var (first, second) = (Begin("buyPotions"), Begin("buyPotions"));
        Step();

        Assert.True(first.isFulfilled);
        Assert.Contains("already being processed", second.error?.Message);
        // Nothing changes hands until 2/3 is reported. Then the cost goes (100 to 90 coins), a new
        // stack arrives and is set to 3, and success comes last. The refused purchase adds no
        // second "initiated".
        Assert.Equal(["initiated", "0/3", "1/3", "2/3", "100>90", "added", "x3", "succeeded"], events);
    }

    [Theory]
    [InlineData("drink", "Not enough item of definition potion. Expected: 2, found: 0")]
    [InlineData("twiceSixty", "Not enough balance for coin. Expected: 120, found: 100")]
    [InlineData("fiftyGems", "would exceed maximum of 1000")]
    [InlineData("twoTrickles", "1010 exceeds the limits (1000)")]
    public void ARefusedPurchaseChangesNothing(string key, string reason)
    {
        var layer = Start();
        // Kept as text, so that a later change to the layer's data cannot alter what it is
        // compared with.
        var before = Json.Serialize(layer.GetLayerData());
        Exception? reported = null;
        OrvaneSdk.transactions.transactionFailed += (_, error) => reported = error;

        var purchase = Buy(key);

        Assert.Contains(reason, purchase.error?.Message);
        Assert.Same(purchase.error, reported);
        Assert.Equal(before, Json.Serialize(layer.GetLayerData()));
        AssertAgreement(layer);
    }

    [Fact]
    public void EachPayoutIsANewStackAndACostSpansStacks()
    {
        Start();
        Buy("buyPotions");
        Buy("buyPotions");

        Buy("drink");
        Buy("drink");

        // Two purchases give stacks of 3 and 3, and each drink costs 2. The first drink leaves 1
        // and 3; the second takes the last 1 and one more from the other stack, so a single stack
        // of 2 remains.
        Assert.Equal([2], Items().OfType<StackableInventoryItem>().Select(stack => stack.quantity));
    }

    [Fact]
    public void TheWalletRefusesWhatWouldBreakItsLimits()
    {
        Start();
        var (wallet, gem) = (OrvaneSdk.wallet, Find<Currency>("gem"));

        // Each call must return false for the next to run: 980 + 21 gems and a balance of 1001
        // both pass the maximum of 1000, and 101 coins are more than the 100 held.
        Assert.False(wallet.Add(gem, 21) || wallet.Set(gem, 1001) || wallet.Remove(Coin, 101));
        Assert.False(wallet.Add(Coin, long.MaxValue));
        Assert.Throws<ArgumentOutOfRangeException>(() => wallet.Add(Coin, -1));
        Assert.Equal((100, 980), (Coin.quantity, gem.quantity));
    }

    [Fact]
    public void AnItemGuardsItsPropertiesAndIsUselessOnceDeleted()
    {
        Start();
        var hat = Items().Single();

        // The int 5 is not widened to a double, the type that Apply stores under this name.
        Assert.Throws<PropertyInvalidCastException>(() => hat.SetMutableProperty("ends", 5));
        Assert.Throws<PropertyNotFoundException>(() => hat.SetMutableProperty("size", 5));
        Assert.True(OrvaneSdk.inventory.Delete(hat));
        Assert.Throws<NullReferenceException>(() => OrvaneSdk.inventory.Delete(hat));
    }

    [Fact]
    public void UninitializingStopsARunningPurchase()
    {
        var layer = Start();
        var purchase = Begin("buyHat");

        OrvaneSdk.Uninitialize();
        Step(3);

        Assert.False(purchase.isDone);
        Assert.Equal(100, layer.GetLayerData().walletData.FindBalance("coin"));
    }

    [Fact]
    public void RewardsWaitOutTheirCooldownSkipWhatWasMissedAndStartAgain()
    {
        Start();
        var (rewards, daily) = (OrvaneSdk.rewards, Find<Reward>("daily"));

        Assert.True(rewards.Claim(daily, "one").isFulfilled);
        Assert.Contains("locked", rewards.Claim(daily, "two").error?.Message);
        // After 2.5 days "two" has gone from locked to expired and "three" is open. A day later
        // the series is back at "one". The two claims that succeed add 4 coins between them.
        UtcNow += TimeSpan.FromDays(2.5);
        Assert.Contains("too old", rewards.Claim(daily, "two").error?.Message);
        Assert.True(rewards.Claim(daily, "three").isFulfilled);
        UtcNow += TimeSpan.FromDays(1);

        Assert.Equal("one", rewards.GetLastClaimableRewardItemKey(daily));
        Assert.Equal(104, Coin.quantity);
    }

    /// <summary>
    /// The SDK is static state, so the samples must run on one thread. A sample ends by loading its
    /// own saved text, which must give the same model and the same text again.
    /// </summary>
    [Fact]
    public void AnySequenceOfOperationsKeepsModelAndStoreInAgreement() =>
        Gen.Select(Gen.Int[0, 11], Gen.Int[0, 150]).Array[0, 60].Sample(
            operations =>
            {
                var layer = Start();
                foreach (var (kind, number) in operations)
                {
                    Apply(kind, number);
                    AssertAgreement(layer);
                }

                Step();
                var (model, saved) = (DescribeModel(), Json.Serialize(layer.GetLayerData()));
                var reloaded = Start(Json.Deserialize(saved));
                Assert.Equal(model, DescribeModel());
                Assert.Equal(saved, Json.Serialize(reloaded.GetLayerData()));
            },
            iter: 300,
            threads: 1);

    /// <summary>
    /// Order counts as well as content: balances in the catalog's order of currencies, then items
    /// in the inventory's order. An item without a quantity must be stored as 1.
    /// </summary>
    static void AssertAgreement(MemoryDataLayer layer)
    {
        var (inventory, wallet, _, _) = layer.GetLayerData();
        Assert.Equal(
            [
                .. wallet.balances!.Select(entry => $"{entry.currencyKey} {entry.balance}"),
                .. inventory.items!.Select(item => $"{item.id} {item.definitionKey} {item.quantity}"),
            ],
            DescribeModel());
    }

    static List<string> DescribeModel() =>
    [
        .. OrvaneSdk.catalog.All<Currency>().Select(currency => $"{currency.key} {currency.quantity}"),
        .. Items().Select(item => $"{item.id} {item.definition.key} {(item as IQuantifiable)?.quantity ?? 1}"),
    ];

    // Purchases are only begun, so that other operations fall between their frames.
    void Apply(int kind, int number)
    {
        var (wallet, inventory) = (OrvaneSdk.wallet, OrvaneSdk.inventory);
        var currency = Find<Currency>(number % 3 == 0 ? "gem" : "coin");
        var item = Items().ElementAtOrDefault(number % 5);
        // Typed as object because the arms return unrelated types. A missing item makes 4 and 5 do
        // nothing, while 6 falls through to begin a purchase: number 8 looks for the fourth item
        // and, without it, begins the second transaction.
        object? _ = kind switch
        {
            0 => wallet.Add(currency, number),
            1 => wallet.Remove(currency, number),
            2 => wallet.Set(currency, number),
            3 => inventory.CreateItem(Find<StackableInventoryItemDefinition>("potion"), number + 1),
            4 => item is not null && inventory.Delete(item),
            5 => (item as StackableInventoryItem)?.SetQuantity(number % 4),
            6 when item?.HasMutableProperty("ends") == true => item.SetMutableProperty("ends", number / 7.0),
            < 10 => Begin(OrvaneSdk.catalog.All<VirtualTransaction>().ElementAt(number % 7).key),
            _ => null,
        };
        if (kind >= 10)
            Step();
    }
}
