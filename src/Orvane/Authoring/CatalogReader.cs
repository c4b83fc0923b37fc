/*
 * Parses the JSON once and walks its sections in a fixed order, turning each expanded entry into
 * an asset. ReadSection handles what all kinds share, and a function per section reads the rest
 * from the same CatalogEntry. Items gather in one list, which Read passes to CatalogAsset with the
 * tags. While reading, _place follows the position, so that Read can name it when it wraps a
 * failure. Stores and transactions are joined through _offers, which makes the section order
 * matter.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane;

/// <summary>
/// Reads the text form of a catalog: a JSON object with the list "tags" and a list of entries per kind of item. An
/// entry may stand for a family (<see cref="CatalogTemplate"/>), and a transaction names the stores that offer it.
/// </summary>
sealed class CatalogReader
{
    static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false,
    };

    /// <summary>
    /// For each store key, the very list that its StoreAsset holds as items, so adding here adds to
    /// the store.
    /// </summary>
    readonly Dictionary<string, List<StoreItemAsset>> _offers = [];
    readonly List<CatalogItemAsset> _items = [];
    string _place = "its top level";

    public static CatalogAsset Read(string json, IExternalValueProvider? valueProvider)
    {
        var reader = new CatalogReader();
        try
        {
            var tags = reader.ReadAll(new CatalogEntry(
                JsonNode.Parse(json, documentOptions: Options) as JsonObject
                ?? throw new JsonException("It is not a JSON object.")));
            return new CatalogAsset(tags, reader._items, valueProvider);
        }
        catch (Exception error) when (error is not OrvaneException)
        {
            // A failure of any other type is wrapped with the place last reached; an
            // OrvaneException passes through unchanged.
            throw new OrvaneException($"The catalog is damaged at {reader._place}: {error.Message}", error);
        }
    }

    List<string> ReadAll(CatalogEntry root)
    {
        var tags = root.TakeTexts("tags");
        ReadSection(root, "currencies", ReadCurrency);
        ReadSection(root, "items", ReadItem);
        // Stores must be read before transactions and products, because Offer looks up the store's
        // list and throws when it is not there yet.
        ReadSection(root, "stores", ReadStore);
        ReadSection(root, "transactions", ReadVirtualTransaction);
        ReadSection(root, "products", ReadProduct);
        ReadSection(root, "parameters", (key, _) => new GameParameterAsset(key));
        ReadSection(root, "rewards", ReadReward);
        _place = "its top level";
        // This comes after every section has been taken, so a misspelt section name is refused
        // instead of being skipped.
        root.RefuseLeftovers();
        return tags;
    }

    void ReadSection(CatalogEntry root, string section, Func<string, CatalogEntry, CatalogItemAsset> read)
    {
        _place = section;
        foreach (var family in root.TakeList(section))
        {
            // Set before the family is expanded, so an error shows the key as authored, for
            // example "chest{n}", and not the key of the failing row.
            _place = $"{section} \"{family?["key"]}\"";
            // Expand yields newly built objects, so taking members from one entry leaves the
            // family and its other entries intact. It also leaves "each" out, which would
            // otherwise be refused as a leftover.
            foreach (var entry in CatalogTemplate.Expand(family as JsonObject ?? []).Select(e => new CatalogEntry(e)))
            {
                var key = entry.Take("key", "");
                // The read function runs first and takes the members of its kind; the shared ones
                // follow. The "with" copies the record but keeps its references, so a store's item
                // list is still the one in _offers.
                _items.Add(read(key, entry) with
                {
                    displayName = entry.Take("name", key),
                    tags = entry.TakeTexts("tags"),
                    staticProperties = entry.TakeProperties("static"),
                });
                entry.RefuseLeftovers();
            }
        }
    }

    static CurrencyAsset ReadCurrency(string key, CatalogEntry entry) => new(key)
    {
        type = entry.TakeEnum<CurrencyType>("type"),
        initialBalance = entry.Take("initialBalance", 0L),
        maximumBalance = entry.Take("maximumBalance", 0L),
    };

    static InventoryItemDefinitionAsset ReadItem(string key, CatalogEntry entry) => new(key)
    {
        initialAllocation = entry.Take("initialAllocation", 0),
        isStackable = entry.Take("stackable", false),
        initialQuantityPerStack = entry.Take("initialQuantity", 1L),
        mutableProperties = entry.TakeProperties("mutable"),
    };

    // The list is filled afterwards, by the transactions that name the store.
    StoreAsset ReadStore(string key, CatalogEntry entry) => new(key) { items = _offers[key] = [] };

    VirtualTransactionAsset ReadVirtualTransaction(string key, CatalogEntry entry) =>
        Offer(entry, new VirtualTransactionAsset(key)
        {
            costs = entry.TakeExchanges("costs"),
            payout = entry.TakeExchanges("payout"),
        });

    /// <summary>
    /// The arguments are evaluated before Offer runs, so the product's own members are taken first,
    /// then "enabled" and "stores".
    /// </summary>
    IAPTransactionAsset ReadProduct(string key, CatalogEntry entry) => Offer(entry, new IAPTransactionAsset(key)
    {
        productType = entry.TakeEnum<IAPProductType>("productType"),
        appleId = entry.Take("appleId", ""),
        googleId = entry.Take("googleId", ""),
        payout = entry.TakeExchanges("payout"),
    });

    /// <summary>
    /// Items keep their authored order, which the reward's schedule and its linked items both
    /// follow. An omitted cooldown or expiration reads as zero seconds.
    /// </summary>
    static RewardAsset ReadReward(string key, CatalogEntry entry) => new(key)
    {
        cooldown = entry.TakeDuration("cooldown"),
        expiration = entry.TakeDuration("expiration"),
        resetIfExpired = entry.Take("resetIfExpired", false),
        items =
        [
            .. entry.TakeList("items").Select(item => new CatalogEntry(item!.AsObject()))
                .Select(item => new RewardItemAsset(item.Take("key", ""), item.TakeExchanges("payout"))),
        ],
    };

    T Offer<T>(CatalogEntry entry, T transaction) where T : BaseTransactionAsset
    {
        // A disabled offer is still added to its stores; StoreAsset.Link filters it out.
        var offer = new StoreItemAsset(transaction.key, entry.Take("enabled", true));
        // Without "stores" the transaction is offered nowhere. Only stores authored in this text
        // can be named: the main store that CatalogAsset adds by itself comes too late for this
        // lookup.
        foreach (var store in entry.TakeTexts("stores"))
            (_offers.GetValueOrDefault(store) ?? throw new JsonException($"There is no store \"{store}\".")).Add(offer);
        return transaction;
    }
}
