/*
 * Lists transactions on offer and finds them by tag. The search for a single tag wraps it in a
 * collection and calls the other overload, which filters the items in store order and hands the
 * matches to Into with the caller's target.
 */
namespace Orvane;

/// <summary>An ordered list of transactions on offer.</summary>
public sealed class Store : CatalogItem
{
    internal Store() { }

    public IReadOnlyList<BaseTransaction> items { get; internal set; } = [];

    public int GetStoreItems(ICollection<BaseTransaction>? target = null, bool clearTarget = true) =>
        items.Into(target, clearTarget);

    public int FindStoreItems(Tag tag, ICollection<BaseTransaction>? target = null, bool clearTarget = true) =>
        FindStoreItems([Guard.NotNull(tag)], target, clearTarget);

    /// <summary>The transactions that carry any of the tags.</summary>
    public int FindStoreItems(
        IReadOnlyCollection<Tag> tags, ICollection<BaseTransaction>? target = null, bool clearTarget = true)
    {
        // Checked before the search, so a null tag fails even when the store is empty.
        if (Guard.NotNull(tags).Any(tag => tag is null))
        {
            throw new ArgumentException(
                "Store: A Tag in parameter list tags is null when trying to find store items with given tags.");
        }

        // Any makes an entry with two matching tags appear once; an empty collection of tags
        // matches nothing.
        return items.Where(item => tags.Any(item.HasTag)).Into(target, clearTarget);
    }

    public bool Contains(BaseTransaction transaction) => items.Contains(transaction);

    public override string ToString() => $"{nameof(Store)}(Key: '{key}' DisplayName: '{displayName}')";
}
