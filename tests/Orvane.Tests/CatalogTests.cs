/*
 * Checks how catalog text becomes a running catalog, and at which of two stages a fault shows.
 * CatalogAsset.Parse throws for text it can't read or expand, while faults in the meaning of the
 * entries surface as a failed result of OrvaneSdk.Initialize. A last test puts an external
 * provider between the authored values and the started economy.
 */
namespace Orvane.Tests;

public sealed class CatalogTests : EconomyTest
{
    [Fact]
    public void FamiliesExpandWithTypedValuesAndStoresFollowTheirTransactions()
    {
        OrvaneSdk.Initialize(new MemoryDataLayer(CatalogAsset.Parse("""
            {
              "currencies": [{ "key": "coin", "initialBalance": 5000, "maximumBalance": 1000 }],
              "stores": [{ "key": "shop" }],
              "transactions": [
                { "key": "t{n}", "each": "1..2, 5", "stores": ["shop"], "static": { "id": "{n}", "x": 0.0 } },
                { "key": "off", "stores": ["shop"], "enabled": false, "static": { "icon": { "asset": "art/{key}" } } }
              ]
            }
            """)));

        // The range "1..2, 5" gives n the values 1, 2 and 5. The disabled transaction names the
        // shop too but is not sold there, though it can still be found by key below.
        Assert.Equal(["t1", "t2", "t5"], Find<Store>("shop").items.Select(item => item.key));
        // A text that is just the placeholder becomes a whole number, not a string; 0.0 stays a
        // double although it has no fraction.
        Assert.Equal((Property)5, Find<BaseTransaction>("t5")["id"]);
        Assert.Equal(PropertyType.Double, Find<BaseTransaction>("t5")["x"].type);
        Assert.Equal("art/off", Find<BaseTransaction>("off")["icon"].AsAddressString());
        // The item "main" is in the catalog without being in the text.
        Assert.Equal("main", OrvaneSdk.catalog.All<CatalogItem>().First().key);
        // The initial 5000 is cut to the maximum of 1000.
        Assert.Equal(1000, Coin.quantity);
        // The key exists, but as a store, so asking for a currency gives null.
        Assert.Null(OrvaneSdk.catalog.Find<Currency>("shop"));
    }

    /// <summary>
    /// All of these fail inside Parse, before any start. The message carries the position for
    /// broken JSON, and otherwise the entry or name at fault.
    /// </summary>
    [Theory]
    [InlineData("""{ "items": [""", "LineNumber")]
    [InlineData("""{ "items": [{ "key": "hat", "stakable": true }] }""", "items \"hat\": \"stakable\"")]
    [InlineData("""{ "items": [{ "key": "hat{m}", "each": "1..2" }] }""", "hat{m}")]
    [InlineData("""{ "transactions": [{ "key": "t", "stores": ["nowhere"] }] }""", "no store \"nowhere\"")]
    public void DamagedTextSaysWhere(string json, string fault) =>
        Assert.Contains(fault, Assert.Throws<OrvaneException>(() => CatalogAsset.Parse(json)).Message);

    /// <summary>
    /// Each text here passes Parse, or the exception would end the test. In the last two rows, "x"
    /// is missing altogether, while "main" exists but can't be paid out, so the messages differ.
    /// </summary>
    [Theory]
    [InlineData("""{ "items": [{ "key": "1st" }] }""", "The key 1st isn't a valid key")]
    [InlineData("""{ "items": [{ "key": "hat", "name": " " }] }""", "displayName")]
    [InlineData("""{ "items": [{ "key": "hat", "tags": ["Hat"] }] }""", "Tag Hat not found")]
    [InlineData("""{ "items": [{ "key": "a" }], "stores": [{ "key": "a" }] }""", "and key a already exists")]
    [InlineData("""{ "transactions": [{ "key": "t", "costs": { "t": -1 } }] }""", "negative amount for costs")]
    [InlineData("""{ "transactions": [{ "key": "t", "payout": { "x": 1 } }] }""", "key \"x\" could be found")]
    [InlineData("""{ "transactions": [{ "key": "t", "payout": { "main": 1 } }] }""", "not a TradableDefinition")]
    public void AFaultyCatalogFailsTheStartByName(string json, string fault)
    {
        var start = OrvaneSdk.Initialize(new MemoryDataLayer(CatalogAsset.Parse(json)));

        // ToString instead of Message also searches the inner exceptions.
        Assert.Contains(fault, start.error?.ToString());
        Assert.Equal(InitializationStatus.Failed, OrvaneSdk.status);
    }

    [Fact]
    public void ExternalValuesReplaceAuthoredOnes()
    {
        OrvaneSdk.Initialize(new MemoryDataLayer(CatalogAsset.Parse(SmallCatalog, new RichStart())));

        Assert.Equal(7, Coin.quantity);
        Assert.True(Items().Single().GetMutableProperty("worn").AsBool());
    }

    sealed class RichStart : IExternalValueProvider
    {
        /// <summary>
        /// The return value decides whether the value counts; for other names the authored one
        /// stands. The item key is ignored, so every initial balance asked for becomes 7, not just
        /// the coin's 100.
        /// </summary>
        public bool TryGetValue(string itemKey, string valueName, out Property value)
        {
            value = valueName == "iniBalance" ? (Property)7 : true;
            return valueName is "iniBalance" or "mtb-worn";
        }
    }
}
