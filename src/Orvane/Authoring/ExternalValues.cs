namespace Orvane;

/// <summary>A source of values that replace authored ones, such as remote configuration.</summary>
public interface IExternalValueProvider
{
    bool TryGetValue(string itemKey, string valueName, out Property value);
}

/// <summary>A provider's values for one item.</summary>
readonly struct ExternalValues(IExternalValueProvider provider, string itemKey)
{
    public Property Get(string name, Property authored) =>
        provider.TryGetValue(itemKey, name, out var value) ? value : authored;

    public Dictionary<string, Property> Get(string prefix, IReadOnlyDictionary<string, Property> authored)
    {
        var self = this;
        return authored.ToDictionary(entry => entry.Key, entry => self.Get(prefix + entry.Key, entry.Value));
    }
}
