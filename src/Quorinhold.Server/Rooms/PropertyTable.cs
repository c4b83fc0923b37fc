using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Rooms;

/// <summary>A room's or a player's properties, in the order in which the keys first appeared, and bounded.</summary>
/// <param name="maxCharacters">How long all keys and values may be together.</param>
sealed class PropertyTable(int maxCharacters)
{
    readonly OrderedDictionary<string, PropertyValue> entries = [];
    int characters;

    public PropertyValue? this[string key] => entries.TryGetValue(key, out var value) ? value : default(PropertyValue?);

    /// <returns>False, with nothing changed, when the table has no room for the key or the value.</returns>
    public bool TrySet(string key, PropertyValue value)
    {
        var isNew = !entries.TryGetValue(key, out var old);
        var grown = characters + Length(value) + (isNew ? key.Length : -Length(old));
        if ((isNew && entries.Count >= RoomWire.MaxPropertiesPerTable) || grown > maxCharacters) return false;

        entries[key] = value;
        characters = grown;
        return true;
    }

    public bool Holds(RoomProperty property) => this[property.Key] == property.Value;

    public RoomProperty[] Snapshot() => [.. entries.Select(entry => new RoomProperty(entry.Key, entry.Value))];

    static int Length(PropertyValue value) => value.Text?.Length ?? 0;
}
