namespace Orvane;

static class Results
{
    /// <summary>
    /// The rule of every query of the package: clears the target when asked, adds the results to it when there is
    /// one, and returns their number either way.
    /// </summary>
    public static int Into<T>(this IEnumerable<T> results, ICollection<T>? target, bool clearTarget)
    {
        if (clearTarget)
            target?.Clear();

        var count = 0;
        foreach (var result in results)
        {
            target?.Add(result);
            count++;
        }

        return count;
    }

    /// <summary>Replaces the content of the target with the properties.</summary>
    public static void Into(
        this IEnumerable<KeyValuePair<string, Property>> properties, IDictionary<string, Property> target) =>
        properties.Into(Guard.NotNull(target), clearTarget: true);
}
