/*
 * Maps the economy state to JSON and back member by member, so renaming a C# member does not
 * change the stored text. Write builds a tree of JsonObjects, whose members keep the order listed
 * here, and prints it. Read walks the parsed tree with null-conditional access, so an absent
 * branch reaches the helpers Read, Text and Number as null and gives an empty array, an empty
 * string or 0. A member added to one direction must be added to the other, or it is lost on
 * loading.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane;

/// <summary>
/// The text of <see cref="OrvaneData"/>. Saves on devices and in the cloud hold it, so member names, order and
/// number encodings are fixed. Every member is always written; a missing one is read as empty.
/// </summary>
static class OrvaneJson
{
    /// <summary>
    /// A stored name: with another one, ReadValue would miss the type in existing saves.
    /// </summary>
    const string TypeMember = "<type>k__BackingField";

    /// <summary>
    /// The default encoder would write the angle brackets of TypeMember, and non-ASCII text, as
    /// escape sequences.
    /// </summary>
    static readonly JsonSerializerOptions Literal = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(OrvaneData data) => new JsonObject
    {
        ["inventoryManagerData"] = new JsonObject
        {
            ["items"] = Write(data.inventoryManagerData.items, Write),
            ["itemLists"] = Write(data.inventoryManagerData.itemLists, list => new JsonObject
            {
                ["id"] = list.id ?? "",
                ["inventoryItems"] = Write(list.inventoryItems, id => id ?? ""),
            }),
            ["itemMaps"] = Write(data.inventoryManagerData.itemMaps, map => new JsonObject
            {
                ["id"] = map.id ?? "",
                ["inventoryItems"] = Write(
                    map.inventoryItems, item => new JsonObject { ["slot"] = item.slot ?? "", ["id"] = item.id ?? "" }),
            }),
        },
        ["walletData"] = new JsonObject
        {
            ["balances"] = Write(
                data.walletData.balances,
                entry => new JsonObject { ["currencyKey"] = entry.currencyKey ?? "", ["balance"] = entry.balance }),
        },
        ["rewardManagerData"] = new JsonObject { ["rewards"] = Write(data.rewardManagerData?.rewards, Write) },
        ["version"] = data.version,
    }.ToJsonString(Literal);

    /// <summary>
    /// The version comes from the caller, not from the root. A missing reward section becomes an
    /// empty RewardManagerData, not null.
    /// </summary>
    public static OrvaneData Read(JsonObject root, int version)
    {
        var inventory = root["inventoryManagerData"];
        return new OrvaneData(
            new InventoryManagerData(
                Read(inventory?["items"], ReadItem),
                Read(inventory?["itemLists"], list =>
                    new ItemListData(Text(list?["id"]), [.. Read(list?["inventoryItems"], Text)])),
                Read(inventory?["itemMaps"], map =>
                    new ItemMapData(Text(map?["id"]), [.. Read(map?["inventoryItems"], ReadSlot)]))),
            new WalletData(Read(root["walletData"]?["balances"], entry =>
                new BalanceData(Text(entry?["currencyKey"]), Number(entry?["balance"])))),
            new RewardManagerData(Read(root["rewardManagerData"]?["rewards"], ReadReward)),
            version);
    }

    /// <summary>
    /// Slot and Text are both written, whatever the type. The long 5 gives type 0 and longValue 5;
    /// the double 1.0 gives type 1 and its bits, 4607182418800017408, as longValue.
    /// </summary>
    static JsonNode Write(InventoryItemData item) => new JsonObject
    {
        ["definitionKey"] = item.definitionKey ?? "",
        ["id"] = item.id ?? "",
        ["quantity"] = item.quantity,
        ["mutableProperties"] = Write(item.mutableProperties, property => new JsonObject
        {
            ["key"] = property.key ?? "",
            ["value"] = new JsonObject
            {
                [TypeMember] = (int)property.value.type,
                ["m_ValueType"] = new JsonObject { ["longValue"] = property.value.Slot },
                ["m_StringValue"] = property.value.Text ?? "",
            },
        }),
    };

    static JsonNode Write(RewardData reward) => new JsonObject
    {
        ["key"] = reward.key ?? "",
        ["claimedRewards"] = Write(reward.claimedRewards, claim =>
            new JsonObject { ["rewardItemKey"] = claim.rewardItemKey ?? "", ["timestamp"] = claim.timestamp }),
    };

    /// <summary>
    /// The callback must return a new node for each value, since a JsonNode can have only one
    /// parent.
    /// </summary>
    static JsonArray Write<T>(IEnumerable<T>? values, Func<T, JsonNode?> write) => [.. (values ?? []).Select(write)];

    // The second name of each pair is the one that earlier builds wrote.
    static InventoryItemData ReadItem(JsonNode? item) => new(
        Text(item?["definitionKey"]),
        Text(item?["id"]),
        Number(item?["quantity"]),
        Read(item?["mutableProperties"] ?? item?["properties"], property =>
            new PropertyData(Text(property?["key"]), ReadValue(property?["value"]))));

    static Property ReadValue(JsonNode? value)
    {
        // A missing type counts as 0, which is Long, so a value that is absent altogether reads as
        // the long 0.
        var type = (PropertyType)Number(value?[TypeMember] ?? value?["m_Type"]);
        var slot = Number((value?["m_ValueType"] ?? value?["valueType"])?["longValue"]);
        var text = Text(value?["m_StringValue"] ?? value?["stringValue"]);
        // Text is dropped for Long, Double and Bool, to match values made by conversion. The hash
        // code counts Text, so keeping it could give equal numbers different hashes.
        return new Property(type, slot, type < PropertyType.String ? null : text);
    }

    static ItemData ReadSlot(JsonNode? item) => new(Text(item?["slot"]), Text(item?["id"]));

    static RewardData ReadReward(JsonNode? reward) => new(
        Text(reward?["key"]),
        [
            .. Read(reward?["claimedRewards"], claim =>
                new ClaimedRewardData(Text(claim?["rewardItemKey"]), Number(claim?["timestamp"]))),
        ]);

    /// <summary>
    /// A member that is present but not an array throws in AsArray; a null element reaches the
    /// callback as null.
    /// </summary>
    static T[] Read<T>(JsonNode? array, Func<JsonNode?, T> read) => [.. (array?.AsArray() ?? []).Select(read)];

    static string Text(JsonNode? node) => node.Deserialize<string>() ?? "";

    /// <summary>
    /// A fraction such as 1.5 throws with its path rather than being rounded, since a balance or
    /// the bits of a double must come back exactly.
    /// </summary>
    static long Number(JsonNode? node) => node is null ? 0 : node.AsValue().TryGetValue(out long number)
        ? number
        : throw new JsonException($"{node.GetPath()} is not a 64-bit integer.");
}
