namespace Orvane;

/// <summary>A label of catalog items. Tags are equal when their keys are.</summary>
public sealed record Tag(string key) : IComparable<Tag>
{
    public int CompareTo(Tag? other) => string.Compare(key, other?.key, StringComparison.CurrentCulture);
}

/// <summary>Every tag of the catalog, in authored order.</summary>
public sealed class TagCatalog
{
    readonly Tag[] _tags;

    internal TagCatalog(IEnumerable<Tag> tags) => _tags = [.. tags];

    public Tag? Find(string key)
    {
        Guard.NotNull(key);
        return Array.Find(_tags, tag => tag.key == key);
    }

    public bool Contains(Tag tag) => _tags.Contains(Guard.NotNull(tag));

    public int GetTags(ICollection<Tag>? target = null, bool clearTarget = true) => _tags.Into(target, clearTarget);

    internal Tag GetTagOrDie(string key, string parameterName)
    {
        Guard.NotBlank(key, parameterName);
        return Find(key) ?? throw new ArgumentException($"TagCatalog: Tag {key} not found.", parameterName);
    }
}
