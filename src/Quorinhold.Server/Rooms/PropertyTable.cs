using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Rooms;

/// <summary>A room's or a player's properties, in the order in which the keys first appeared, and bounded.</summary>
sealed class PropertyTable
{
    readonly OrderedDictionary<string, PropertyValue> entries = [];

    public PropertyValue? this[string key] => entries.TryGetValue(key, out var value) ? value : default(PropertyValue?);

    /// <returns>False, with nothing changed, when the key is new and the table is full.</returns>
    public bool TrySet(string key, PropertyValue value)
    {
        if (entries.Count >= RoomWire.MaxPropertiesPerTable && !entries.ContainsKey(key)) return false;
        entries[key] = value;
        return true;
    }

    public bool Holds(RoomProperty property) => this[property.Key] == property.Value;

    public RoomProperty[] Snapshot() => [.. entries.Select(entry => new RoomProperty(entry.Key, entry.Value))];
}
