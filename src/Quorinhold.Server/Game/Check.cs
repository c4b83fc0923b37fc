/*
 * Guards that handlers call on request content before using it; Name, Text and Items all refuse
 * through That, which throws a bad-input refusal.
 */
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Game;

/// <summary>Checks on a request's content. Each returns what it was given, or refuses the request.</summary>
static class Check
{
    public const int MaxItems = 200;
    const int MaxNameLength = 128;

    public static void That(bool holds, string reason)
    {
        if (!holds)
            throw RequestRefusedException.BadInput(reason);
    }

    public static string Name(string? text, string field) => Text(text, field, 1, MaxNameLength);

    public static string Text(string? text, string field, int shortest, int longest)
    {
        // Null counts as empty, so it passes only where shortest is 0, and the caller then gets ""
        // and never null.
        text ??= "";
        That(
            text.Length >= shortest && text.Length <= longest,
            $"'{field}' must have {shortest} to {longest} characters.");
        return text;
    }

    public static IReadOnlyList<T> Items<T>(IReadOnlyList<T>? items, string field)
    {
        // A null list fails the pattern and is refused, while an empty one passes.
        That(
            items is { Count: <= MaxItems } && items.All(item => item is not null),
            $"'{field}' must be a list of at most {MaxItems} items.");
        return items!;
    }
}
