/*
 * Wraps a JSON object and converts its members to the types that the catalog assets need. Each
 * reading method goes through the private Take, which removes the member from the object it was
 * given. A caller therefore takes all the members it knows and calls RefuseLeftovers last;
 * whatever remains is reported as unknown.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane;

/// <summary>The members of one authored entry. Each is taken once, so that a misspelt one is left over.</summary>
sealed class CatalogEntry(JsonObject members)
{
    /// <summary>
    /// An absent member and an explicit null both give the fallback. A value of another type makes
    /// GetValue throw.
    /// </summary>
    public T Take<T>(string name, T fallback) => Take(name) is { } node ? node.GetValue<T>() : fallback;

    /// <summary>
    /// An absent member gives the enum's zero value, by way of its name. Names are matched with
    /// case.
    /// </summary>
    public T TakeEnum<T>(string name) where T : struct, Enum => Enum.Parse<T>(Take(name, default(T).ToString()));

    public List<string> TakeTexts(string name) => [.. TakeList(name).Select(text => text!.GetValue<string>())];

    public IEnumerable<JsonNode?> TakeList(string name) => Take(name)?.AsArray() ?? [];

    /// <summary>Reads <c>{"gem": 5}</c>, or a list of such objects where a key must appear twice.</summary>
    public List<ExchangeAsset> TakeExchanges(string name)
    {
        // An absent member becomes a single null group and so an empty list. The list form
        // [{"gem": 5}, {"gem": 3}] keeps two entries for gem, without adding them up.
        var node = Take(name);
        IEnumerable<JsonNode?> groups = node is JsonArray list ? list : new[] { node };
        return
        [
            .. groups.SelectMany(group => group?.AsObject() ?? [])
                .Select(exchange => new ExchangeAsset(exchange.Key, exchange.Value?.GetValue<long>() ?? 0)),
        ];
    }

    public Dictionary<string, Property> TakeProperties(string name) =>
        (Take(name)?.AsObject() ?? []).ToDictionary(member => member.Key, member => ReadProperty(member.Value));

    /// <summary>Reads <c>{"Hours": 24}</c>.</summary>
    public Duration TakeDuration(string name) => Take(name)?.AsObject().Single() is var (unit, amount)
        ? new Duration((long)amount!, Enum.Parse<TimeUnit>(unit))
        : default;

    public void RefuseLeftovers()
    {
        if (members.Count > 0)
            throw new JsonException($"\"{members.GetAt(0).Key}\" is not a known member.");
    }

    /// <summary>
    /// A second call for the same name returns null, so the caller would get its fallback.
    /// </summary>
    JsonNode? Take(string name)
    {
        var node = members[name];
        members.Remove(name);
        return node;
    }

    /// <summary>
    /// The order decides the type: 5 is taken as a long before the double case, which would accept
    /// it too, and 5.5 falls through to double.
    /// </summary>
    static Property ReadProperty(JsonNode? node) => node switch
    {
        JsonValue value when value.TryGetValue(out bool flag) => (Property)flag,
        JsonValue value when value.TryGetValue(out long whole) => whole,
        JsonValue value when value.TryGetValue(out double number) => number,
        JsonValue value when value.TryGetValue(out string? text) => text,
        JsonObject link when link["asset"] is { } address => Property.CreateAddressProperty((string)address!),
        JsonObject link when link["resource"] is { } path => Property.CreateAssetProperty((string)path!),
        _ => throw new JsonException($"{node?.ToJsonString() ?? "null"} is not a property value."),
    };
}
