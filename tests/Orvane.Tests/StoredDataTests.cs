/*
 * Guards the saved form of the economy: what is written, which older forms are still read, and
 * what happens to data that is damaged or doesn't fit the catalog. Tests of content use Start with
 * a layer in memory, while those of files go through StartFromFile and the real persistence.
 * Existing saves depend on this format, so a change to the expected text is a change for them too.
 */
namespace Orvane.Tests;

public sealed class StoredDataTests : EconomyTest
{
    /// <summary>
    /// A double is stored as the bits of a long: 4607182418800017408 is 1.0. The coin balance is
    /// 2^53 + 1, which would lose its last digit on a detour through a double. Line breaks are
    /// removed because the serializer writes a single line.
    /// </summary>
    static readonly string Stored = """
        {"inventoryManagerData":{"items":[{"definitionKey":"hat","id":"a","quantity":1,"mutableProperties":[
        {"key":"worn","value":{"<type>k__BackingField":2,"m_ValueType":{"longValue":1},"m_StringValue":""}},
        {"key":"ends","value":{"<type>k__BackingField":1,"m_ValueType":{"longValue":4607182418800017408},
        "m_StringValue":""}}]}],"itemLists":[{"id":"l","inventoryItems":["a"]}],
        "itemMaps":[{"id":"m","inventoryItems":[{"slot":"head","id":"a"}]}]},
        "walletData":{"balances":[{"currencyKey":"coin","balance":9007199254740993},{"currencyKey":"gem","balance":0}]},
        "rewardManagerData":{"rewards":[]},"version":0}
        """.ReplaceLineEndings("");

    string SavePath => Path.Combine(PersistentDataPath, "save");

    [Fact]
    public void TheTextSurvivesALoadAndASaveExactly()
    {
        var layer = Start(Json.Deserialize(Stored));

        Assert.Equal(1.0, Items().Single().GetMutableProperty("ends").AsDouble());
        Assert.Equal(Items().Single(), OrvaneSdk.inventory.FindCollection<ItemMap>("m")!.Get("head"));
        Assert.Equal(Stored, Json.Serialize(layer.GetLayerData()));
    }

    /// <summary>
    /// Old names are accepted for reading only; saving writes the current ones.
    /// </summary>
    [Fact]
    public void FormerMemberNamesAreRead()
    {
        var old = Stored.Replace("mutableProperties", "properties").Replace("<type>k__BackingField", "m_Type")
            .Replace("m_ValueType", "valueType").Replace("m_StringValue", "stringValue");

        Assert.Equal(Stored, Json.Serialize(Json.Deserialize(old)));
    }

    /// <summary>
    /// Selling the hat deletes item "a", whose id must then be gone from the list and the map as
    /// well as from the items.
    /// </summary>
    [Fact]
    public void ADeletedItemLeavesItsStoredCollections()
    {
        var layer = Start(Json.Deserialize(Stored));

        Buy("sellHat");

        Assert.DoesNotContain("\"a\"", Json.Serialize(layer.GetLayerData()));
    }

    [Fact]
    public void DataThatDoesNotFitTheCatalogIsRepaired()
    {
        // The number in "worn" gives way to the catalog's false, "gone" is dropped and the absent
        // "ends" is added. The repeated id and the unknown "cape" go too, leaving a single item.
        // Coin has no stored balance and so starts with its 100.
        InventoryItemData[] items =
        [
            new("hat", "a", 1, [new("worn", 3), new("gone", true)]), new("hat", "a", 1, null), new("cape", "b", 1, []),
        ];

        Start(new OrvaneData(new(items, null, null), new([new("lost", 1)]), new([new("old", [])])));

        Assert.Equal(
            new Dictionary<string, Property> { ["worn"] = false, ["ends"] = 0.0 },
            Items().Single().GetMutableProperties());
        Assert.Equal(100, Coin.quantity);
        Assert.Equal(5, Lines.Count(line => line.Level == OrvaneLogLevel.Warning));
    }

    [Theory]
    [InlineData("""{"version":1}""", "schema version (1) doesn't match the current OrvaneData schema version (0)")]
    [InlineData("""{"version":"2"}""", "Invalid version value")]
    [InlineData("{}", "version")]
    [InlineData("""{"walletData":{"balances":[{"balance":"x"}]},"version":0}""", "balances[0].balance")]
    [InlineData("""{"walletData":""", "LineNumber")]
    public void ADamagedSaveFailsTheStartAndIsLeftAlone(string text, string fault)
    {
        File.WriteAllText(SavePath, text);
        var events = new List<string>();
        OrvaneSdk.willUninitialize += () => events.Add("will");
        OrvaneSdk.uninitialized += () => events.Add("did");
        OrvaneSdk.initializationFailed += error => events.Add(error.Message);

        StartFromFile();

        // The failed start takes itself down before it reports the error, so the failure comes
        // third.
        Assert.Equal(["will", "did"], events[..2]);
        Assert.Contains(fault, events[2]);
        Assert.Null(OrvaneSdk.dataLayer);
        // The faulty text must not be overwritten with defaults, or the player's data would be
        // lost.
        Assert.Equal(text, File.ReadAllText(SavePath));
    }

    [Fact]
    public void TheBackupStandsInForAMissingFile()
    {
        var layer = StartFromFile();
        OrvaneSdk.wallet.Add(Coin, 11);
        Assert.True(layer.Save().isFulfilled);
        File.Delete(SavePath);

        StartFromFile();

        // 100 + 11 proves that the backup was read; a fresh start would give 100.
        Assert.Equal(111, Coin.quantity);
    }

    /// <summary>
    /// Leaves the result of the start unchecked, since some callers expect it to fail. Ending a
    /// running package first lets one test start twice.
    /// </summary>
    static PersistenceDataLayer StartFromFile()
    {
        if (OrvaneSdk.IsInitialized)
            OrvaneSdk.Uninitialize();
        var layer = new PersistenceDataLayer(new LocalPersistence("save", Json), Asset);
        OrvaneSdk.Initialize(layer);
        return layer;
    }
}
