// The package is static.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Orvane.Tests;

/// <summary>The package on a host whose frames and clock the test moves, with a small catalog.</summary>
public abstract class EconomyTest : IOrvaneHost, IDisposable
{
    /// <summary>
    /// The amounts sit close to the limits. Twice 60 coins is 120 against a balance of 100, though
    /// each cost alone is affordable. Gems have room for 20 more, so 50 don't fit, and two payouts
    /// of 15 fit singly but not together. Changing a starting balance shifts these cases and the
    /// sums that the tests expect.
    /// </summary>
    protected const string SmallCatalog = """
        {
          "tags": ["Hat"],
          "currencies": [
            { "key": "coin", "initialBalance": 100 },
            { "key": "gem", "initialBalance": 980, "maximumBalance": 1000 }
          ],
          "items": [
            { "key": "hat", "tags": ["Hat"], "initialAllocation": 1, "mutable": { "worn": false, "ends": 0.0 } },
            { "key": "potion", "stackable": true }
          ],
          "transactions": [
            { "key": "buyHat", "costs": { "coin": 60 }, "payout": { "hat": 1 } },
            { "key": "buyPotions", "costs": { "coin": 10 }, "payout": { "potion": 3 } },
            { "key": "drink", "costs": { "potion": 2 }, "payout": { "coin": 5 } },
            { "key": "sellHat", "costs": { "hat": 1 }, "payout": { "coin": 30, "gem": 5 } },
            { "key": "twiceSixty", "costs": [{ "coin": 60 }, { "coin": 60 }], "payout": { "hat": 1 } },
            { "key": "fiftyGems", "costs": { "coin": 1 }, "payout": { "gem": 50 } },
            {
              "key": "twoTrickles", "costs": { "coin": 1, "hat": 1 },
              "payout": [{ "potion": 1, "gem": 15 }, { "gem": 15 }]
            }
          ],
          "products": [{ "key": "pack{n}", "each": "1..2", "googleId": "id{n}", "payout": { "coin": 500 } }],
          "rewards": [
            {
              "key": "daily", "cooldown": { "Days": 1 }, "expiration": { "Days": 1 },
              "items": [
                { "key": "one", "payout": { "coin": 1 } }, { "key": "two", "payout": { "coin": 2 } },
                { "key": "three", "payout": { "coin": 3 } }
              ]
            }
          ]
        }
        """;

    /// <summary>
    /// The test framework makes a new instance per test, so each test has its own folder and finds
    /// no save of another.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvane-");
    Action? ticks;

    protected EconomyTest() => OrvaneSdk.Attach(this);

    public long Frame { get; private set; }

    /// <summary>
    /// Ten steps make one second of frame time.
    /// </summary>
    public float DeltaTime => 0.1f;

    /// <summary>
    /// Step does not move this clock; a test that needs a later time sets it itself.
    /// </summary>
    public DateTime UtcNow { get; protected set; } = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public string PersistentDataPath => folder.FullName;

    /// <summary>
    /// Parsed once and shared by the tests, whereas the default data is created anew for each
    /// Start.
    /// </summary>
    protected static CatalogAsset Asset { get; } = CatalogAsset.Parse(SmallCatalog);

    protected static JsonDataSerializer Json { get; } = new();

    protected List<(OrvaneLogLevel Level, string Message)> Lines { get; } = [];

    protected static Currency Coin => Find<Currency>("coin");

    /// <summary>
    /// The tick runs on each Step until the returned handle is disposed.
    /// </summary>
    public IDisposable EveryFrame(Action tick)
    {
        ticks += tick;
        return new Ticking(this, tick);
    }

    public string? ReadResource(string name) => null;

    public void Log(OrvaneLogLevel level, string message, Exception? exception) =>
        Lines.Add((level, $"{message} {exception}"));

    /// <summary>
    /// Runs after each test. The folder goes first, because the assertion may throw and would leave
    /// it behind. Any line logged as an error fails the test, even if its own assertions passed.
    /// </summary>
    public void Dispose()
    {
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.DoesNotContain(Lines, line => line.Level == OrvaneLogLevel.Error);
    }

    /// <summary>
    /// Gives null for an unknown key despite the return type, so a mistyped key shows up only where
    /// the result is used.
    /// </summary>
    protected static T Find<T>(string key) where T : CatalogItem => OrvaneSdk.catalog.Find<T>(key)!;

    protected static List<InventoryItem> Items()
    {
        var items = new List<InventoryItem>();
        OrvaneSdk.inventory.GetItems(items);
        return items;
    }

    protected static Deferred<TransactionResult> Begin(string key) =>
        OrvaneSdk.transactions.BeginTransaction(Find<BaseTransaction>(key));

    /// <summary>
    /// Starts from the given data, or from the catalog's defaults when there is none. The package
    /// is static and refuses to be initialized twice, so a previous run is ended first.
    /// </summary>
    protected static MemoryDataLayer Start(OrvaneData? data = null, IPurchasingAdapter? adapter = null)
    {
        OrvaneSdk.Uninitialize();
        var layer = new MemoryDataLayer(data ?? Asset.CreateDefaultData(), Asset);
        Assert.Null(OrvaneSdk.Initialize(layer, new OrvaneInitOptions(adapter)).error);
        return layer;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Counted up before the ticks, so that they see the number of the frame they run in.
            Frame++;
            ticks?.Invoke();
        }
    }

    /// <summary>
    /// Expects the transaction to finish within one frame. It checks only that it is done, not that
    /// it succeeded, so a refused purchase is returned for the caller to examine.
    /// </summary>
    protected Deferred<TransactionResult> Buy(string key)
    {
        var purchase = Begin(key);
        Step();
        Assert.True(purchase.isDone);
        return purchase;
    }

    sealed class Ticking(EconomyTest host, Action tick) : IDisposable
    {
        public void Dispose() => host.ticks -= tick;
    }
}
