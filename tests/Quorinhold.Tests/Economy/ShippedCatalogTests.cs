/*
 * Checks the catalog that the game ships against the code and against itself. The constructor
 * initialises the economy over a MemoryDataLayer, so balances and owned items are those a new
 * player gets. PathsOf turns catalog items into paths, and Declared turns the classes of constants
 * into paths of the same shape, so that the two can be compared as sets.
 */
using System.Reflection;
using Orvane;
using Quorinhold.Economy;
using Velmor.Engine;
using static Quorinhold.Economy.ZYVConstant.StaticProperties;

namespace Quorinhold.Tests.Economy;

public sealed class ShippedCatalogTests : GameTest
{
    public ShippedCatalogTests()
    {
        OrvaneHost.Install();
        Assert.Null(OrvaneSdk.Initialize(new MemoryDataLayer()).error);
    }

    static Catalog Catalog => OrvaneSdk.catalog;

    [Fact]
    public void TheKeyConstantsNameExactlyWhatTheCatalogHolds()
    {
        var tags = new List<Tag>();
        OrvaneSdk.tags.GetTags(tags);
        var authored = Catalog.All<CatalogItem>().SelectMany(PathsOf).Concat(tags.Select(tag => $"Tag.{tag.key}"))
            .ToHashSet();

        // These two classes together must match the catalog both ways; the two below may name less
        // than it holds, but nothing else.
        Assert.Equal(authored.Order(), Declared(typeof(ZYVConstant), typeof(ZYVLeaderboardConstant)).Order());
        Assert.Subset(authored, Declared(typeof(ZYVHokmConstant), typeof(QuorinholdZYVConstant)));
    }

    [Fact]
    public void EveryPictureAndEveryKeyLeadsSomewhere()
    {
        foreach (var (name, value) in Catalog.All<CatalogItem>().SelectMany(item => item.staticProperties))
        {
            // The ending Image must match in case, icon need not. An empty transaction key passes,
            // as a property that leads nowhere on purpose.
            if (name.EndsWith("Image") || name.EndsWith("icon", StringComparison.OrdinalIgnoreCase))
                Assert.True(Assets.Exists(value.AsAddressString()), $"There is no picture {value}.");
            else if (name.Contains("Transaction") && value.AsString() is { Length: > 0 } key)
                Assert.NotNull(Catalog.Find<VirtualTransaction>(key));
        }
    }

    [Theory]
    [InlineData("avatar", "Avatar")]
    [InlineData("frame", "Frame")]
    [InlineData("backCard", "BackCard")]
    [InlineData("background", "Background")]
    public void EachCosmeticIsEitherOwnedFromTheStartOrOnSaleOnce(string store, string tag)
    {
        var owned = new List<InventoryItem>();
        OrvaneSdk.inventory.FindItems(OrvaneSdk.tags.Find(tag)!, owned);
        var offers = Catalog.Find<Store>(store)!.items.Cast<VirtualTransaction>().ToList();

        // Exactly one item is equipped at the start, and at least one offer can be paid from the
        // starting balance.
        Assert.Single(owned, item => item.GetMutableProperty(ZYVConstant.MutableProperties.Equiped).AsBool());
        Assert.Contains(offers, new TransactionService().IsVirtualTransactionCostAvailable);
        // Sorted lists keep duplicates, so an item that is both owned and on sale, or on sale
        // twice, fails here just as a missing one does.
        Assert.Equal(
            Catalog.All<InventoryItemDefinition>().Where(item => item.HasTag(tag)).Select(item => item.key).Order(),
            owned.Select(item => item.definition.key)
                .Concat(offers.Select(offer => offer.payout.GetExchange(0).tradableDefinition.key)).Order());
    }

    [Fact]
    public void MapsCanBePlayedAndOnlineOnesDoNotShareRooms()
    {
        // Throws when two maps share an id.
        var maps = Catalog.All<GameParameter>().ToDictionary(map => map[MapId].AsInt());
        var online = maps.Values.Where(map => map.HasTag(ZYVConstant.Tag.OnlineMap)).ToList();

        Assert.True(maps[0].HasTag(ZYVConstant.Tag.OfflineMap));
        Assert.All(maps.Values, map => Assert.InRange(map[MapRounds].AsInt(), 1, 7));
        Assert.All(maps.Values, map => Assert.InRange(Gems(Offer(map, Map_Reward_Transaction_Key).payout), 1, 1000));
        // Two online maps with the same rounds and the same gem reward count as one room, so one
        // of the two values must differ.
        Assert.Distinct(online.Select(map => (map[MapRounds], Gems(Offer(map, Map_Reward_Transaction_Key).payout))));
        Assert.Empty(Offer(maps[0], Map_Entry_Transaction_Key).costs.exchanges);
        var firstFee = Gems(Offer(online[0], Map_Entry_Transaction_Key).costs);
        // A new player can enter the first online map five times: a fee of 20 would need 100 gems.
        Assert.True(Catalog.Find<Currency>("gem")!.quantity >= 5 * firstFee);

        static VirtualTransaction Offer(GameParameter map, string property) =>
            (VirtualTransaction)Catalog.Find<Store>("hokmMaps")!.items.Single(t => t.key == map[property].AsString());

        // Fails unless the side has exactly one gem entry, so neither a missing nor a split amount
        // goes unnoticed.
        static long Gems(TransactionExchangeDefinition side) =>
            side.exchanges.Single(exchange => exchange.tradableDefinition.key == "gem").amount;
    }

    /// <summary>
    /// The currency gem becomes Currencies.gem.gem: the key comes twice because Declared ends in a
    /// constant's value, so a value that strays from its class name is found. A property is listed
    /// both under its item and in the common group, where the same name from several items falls
    /// together in the set. Kinds not matched above count as GameParameters.
    /// </summary>
    static IEnumerable<string> PathsOf(CatalogItem item)
    {
        var group = item switch
        {
            InventoryItemDefinition => "Items",
            Currency => "Currencies",
            BaseTransaction => "Transactions",
            Store => "Stores",
            _ => "GameParameters",
        };
        var mutable = (item as InventoryItemDefinition)?.defaultMutableProperties.Keys ?? [];
        return
        [
            $"{group}.{item.key}.{item.key}",
            .. item.staticProperties.Keys.SelectMany(
                name => new[] { $"{group}.{item.key}.StaticProperties.{name}", $"StaticProperties.{name}" }),
            .. mutable.SelectMany(
                name => new[] { $"{group}.{item.key}.Properties.{name}", $"MutableProperties.{name}" }),
        ];
    }

    /// <summary>Each constant as the path of its classes, ending in its value.</summary>
    static HashSet<string> Declared(params Type[] trees) =>
    [
        .. trees.SelectMany(tree => tree.GetFields().Select(field => (string)field.GetRawConstantValue()!).Concat(
            tree.GetNestedTypes(BindingFlags.Public).SelectMany(
                nested => Declared(nested).Select(path => $"{nested.Name}.{path}")))),
    ];
}
