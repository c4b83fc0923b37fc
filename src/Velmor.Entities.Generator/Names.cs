using Microsoft.CodeAnalysis.CSharp;

namespace Velmor.Entities.Generator;

static class Names
{
    public static string LowerFirst(this string name) => char.ToLowerInvariant(name[0]) + name.Substring(1);

    public static string UpperFirst(this string name) => char.ToUpperInvariant(name[0]) + name.Substring(1);

    /// <summary>The name in a form that is an identifier even where it spells a keyword.</summary>
    public static string Escaped(this string name) =>
        SyntaxFacts.GetKeywordKind(name) == SyntaxKind.None ? name : "@" + name;

    /// <summary>The name as a parameter that follows the parameter <paramref name="first"/>.</summary>
    public static string After(this string name, string first) => name == first ? name + "Value" : name.Escaped();

    public static string WithoutSuffix(this string name, string suffix) =>
        name.Length > suffix.Length && name.EndsWith(suffix, StringComparison.Ordinal)
            ? name.Substring(0, name.Length - suffix.Length)
            : name;

    public static string Joined<T>(this IEnumerable<T> items, Func<T, string> text) =>
        string.Join(", ", items.Select(text));
}
