using Orvane;

namespace Quorinhold.Economy;

/// <summary>Catalog tags by their keys, which are case-sensitive.</summary>
public static class FoundationTagExtension
{
    public static Tag? FindTag(string key) => OrvaneSdk.tags.Find(key);

    public static bool EqualsString(this Tag tag, string stringTag) => tag.key == stringTag;

    public static bool HasTag(this CatalogItem item, string key) => item.tags.Any(tag => tag.EqualsString(key));

    /// <summary>A new list of the keys of the item's tags, in their order.</summary>
    public static List<string> GetTag(this CatalogItem item) => [.. item.tags.Select(tag => tag.key)];
}
