using System.Collections;

namespace Velmor.Entities.Generator.Model;

/// <summary>A list that compares by its items, so that the compiler can tell when a declaration is unchanged.</summary>
sealed class ValueList<T>(IEnumerable<T> source) : IReadOnlyList<T>
{
    readonly T[] items = [.. source];

    public int Count => items.Length;

    public T this[int index] => items[index];

    public IEnumerator<T> GetEnumerator() => items.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override bool Equals(object? obj) => obj is ValueList<T> other && items.SequenceEqual(other.items);

    public override int GetHashCode() => items.Length;
}

static class ValueList
{
    public static ValueList<T> ToValueList<T>(this IEnumerable<T> source) => new(source);
}
