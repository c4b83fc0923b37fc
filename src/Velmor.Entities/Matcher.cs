namespace Velmor.Entities;

/// <summary>An immutable test of which components an entity has. Matchers of the same components are equal.</summary>
public sealed class Matcher<TEntity> : IEquatable<Matcher<TEntity>> where TEntity : Entity
{
    readonly int[] allOf;
    readonly int[] anyOf;
    readonly int[] noneOf;
    readonly int hash;

    Matcher(int[] allOf, int[] anyOf, int[] noneOf, IReadOnlyList<string>? componentNames)
    {
        (this.allOf, this.anyOf, this.noneOf) = (allOf, anyOf, noneOf);
        ComponentNames = componentNames;
        Indices = Normalize([.. allOf, .. anyOf, .. noneOf]);
        hash = Indices.Aggregate(HashCode.Combine(allOf.Length, anyOf.Length), HashCode.Combine);
    }

    /// <summary>Every component that the matcher looks at, in ascending order.</summary>
    public IReadOnlyList<int> Indices { get; }

    /// <summary>The names by which components are printed; without them, their indices are.</summary>
    public IReadOnlyList<string>? ComponentNames { get; }

    /// <summary>The matcher of each component of a context, by component index.</summary>
    public static Matcher<TEntity>[] OfEach(IReadOnlyList<string> componentNames) =>
        [.. componentNames.Select((_, index) => Of(index, componentNames))];

    internal static Matcher<TEntity> Of(int index, IReadOnlyList<string> componentNames) =>
        new([index], [], [], componentNames);

    public static Matcher<TEntity> All(int[] indices) => new(AtLeastOne(indices), [], [], null);

    public static Matcher<TEntity> All(Matcher<TEntity>[] matchers) =>
        new(IndicesOf(matchers), [], [], matchers[0].ComponentNames);

    public static Matcher<TEntity> Any(int[] indices) => new([], AtLeastOne(indices), [], null);

    public static Matcher<TEntity> Any(Matcher<TEntity>[] matchers) =>
        new([], IndicesOf(matchers), [], matchers[0].ComponentNames);

    /// <summary>This matcher, for which one of the given components will also have to be present.</summary>
    public Matcher<TEntity> AnyOf(params Matcher<TEntity>[] matchers) =>
        new(allOf, Normalize([.. anyOf, .. IndicesOf(matchers)]), noneOf, ComponentNames);

    /// <summary>This matcher, without the entities that have one of the given components.</summary>
    public Matcher<TEntity> NoneOf(params Matcher<TEntity>[] matchers) =>
        new(allOf, anyOf, Normalize([.. noneOf, .. IndicesOf(matchers)]), ComponentNames);

    /// <summary>Fires when an entity comes to match, and when a matched component is replaced.</summary>
    public Trigger<TEntity> Added() => new(this, GroupChange.Added);

    /// <summary>Fires when an entity ceases to match, also by being destroyed.</summary>
    public Trigger<TEntity> Removed() => new(this, GroupChange.Removed);

    public Trigger<TEntity> AddedOrRemoved() => new(this, GroupChange.Added | GroupChange.Removed);

    public bool Matches(TEntity entity) =>
        !entity.IsDestroyed
        && CountPresent(entity, allOf) == allOf.Length
        && (anyOf.Length == 0 || CountPresent(entity, anyOf) > 0)
        && CountPresent(entity, noneOf) == 0;

    public bool Equals(Matcher<TEntity>? other) =>
        other is not null
        && allOf.SequenceEqual(other.allOf)
        && anyOf.SequenceEqual(other.anyOf)
        && noneOf.SequenceEqual(other.noneOf);

    public override bool Equals(object? obj) => Equals(obj as Matcher<TEntity>);

    public override int GetHashCode() => hash;

    public override string ToString()
    {
        (string Name, int[] Indices)[] clauses = [("AllOf", allOf), ("AnyOf", anyOf), ("NoneOf", noneOf)];
        return string.Join('.', clauses
            .Where(clause => clause.Indices.Length > 0)
            .Select(clause => $"{clause.Name}({string.Join(", ", clause.Indices.Select(NameOf))})"));
    }

    string NameOf(int index) => ComponentNames?[index] ?? $"{index}";

    static int CountPresent(TEntity entity, int[] indices)
    {
        var count = 0;
        foreach (var index in indices)
        {
            if (entity.HasComponent(index))
                count++;
        }

        return count;
    }

    static int[] IndicesOf(Matcher<TEntity>[] matchers) => AtLeastOne([
        .. matchers.Select(matcher => matcher is { allOf: [var index], anyOf: [], noneOf: [] }
            ? index
            : throw new ArgumentException($"{matcher} is not the matcher of one component.", nameof(matchers))),
    ]);

    static int[] AtLeastOne(int[] indices) => indices.Length > 0
        ? Normalize(indices)
        : throw new ArgumentException("A matcher needs at least one component.", nameof(indices));

    static int[] Normalize(int[] indices) => [.. indices.Distinct().Order()];
}
