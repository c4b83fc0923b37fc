using System.Collections;

namespace Velmor.Entities;

/// <summary>
/// A live set of entities in the order in which they joined. An enumeration walks the members of the moment at
/// which it began, so the loop may change and destroy them.
/// </summary>
public class EntitySet<TEntity> : IReadOnlyCollection<TEntity> where TEntity : Entity
{
    readonly List<TEntity> order = [];
    readonly HashSet<TEntity> members = [];
    TEntity[]? snapshot;

    internal EntitySet()
    {
    }

    public int Count => order.Count;

    public bool Contains(TEntity entity) => members.Contains(entity);

    /// <summary>The present members. The list does not follow later changes.</summary>
    public IReadOnlyList<TEntity> GetEntities() => Snapshot;

    /// <summary>Empties <paramref name="buffer"/>, fills it with the present members and returns it.</summary>
    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        buffer.AddRange(order);
        return buffer;
    }

    /// <summary>The only member, or null when the set is empty. More than one is an error.</summary>
    public TEntity? GetSingleEntity() => Count switch
    {
        0 => null,
        1 => order[0],
        _ => throw new EntityException(
            $"Cannot get the single entity of {this}!", $"It holds {Count}: {string.Join("; ", order)}."),
    };

    public ArraySegment<TEntity>.Enumerator GetEnumerator() => new ArraySegment<TEntity>(Snapshot).GetEnumerator();

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => "a set of entities";

    internal bool Add(TEntity entity)
    {
        if (!members.Add(entity))
            return false;
        order.Add(entity);
        snapshot = null;
        return true;
    }

    internal bool Remove(TEntity entity)
    {
        if (!members.Remove(entity))
            return false;
        order.Remove(entity);
        snapshot = null;
        return true;
    }

    internal void Clear()
    {
        members.Clear();
        order.Clear();
        snapshot = null;
    }

    TEntity[] Snapshot => snapshot ??= [.. order];
}
