using System.Globalization;

namespace Velmor.Engine;

/// <param name="Code">The code by which string tables and preferences name the language.</param>
public sealed record Locale(string Code, bool IsRightToLeft)
{
    public static Locale English { get; } = new("en", IsRightToLeft: false);

    public static Locale Persian { get; } = new("fa", IsRightToLeft: true);
}

/// <summary>
/// The selected language and the string tables. A table is the asset "strings/TABLE", which maps each key to its text
/// in every language; a text is named "TABLE/key".
/// </summary>
public static class Locales
{
    static readonly RunLocal<Locale> Selection = new(static () => Locale.English);
    static readonly RunLocal<Action<Locale>?> Subscribers = new();

    /// <summary>Raised when another language has been selected.</summary>
    public static event Action<Locale> Changed
    {
        add => Subscribers.Value += value;
        remove => Subscribers.Value -= value;
    }

    public static IReadOnlyList<Locale> Available { get; } = [Locale.English, Locale.Persian];

    public static Locale Selected
    {
        get => Selection.Value;
        set
        {
            if (value == Selection.Value)
                return;

            Selection.Value = value;
            Log.GuardEach(Subscribers.Value, value);
        }
    }

    public static bool IsRightToLeft => Selected.IsRightToLeft;

    internal static int ListenerCount => Subscribers.Value?.GetInvocationList().Length ?? 0;

    /// <summary>The available locale with exactly this code, or null.</summary>
    public static Locale? Find(string? code) => Available.FirstOrDefault(locale => locale.Code == code);

    /// <summary>
    /// The text "TABLE/key" in the selected language, with the arguments in place of {0}, {1} and so on. A missing text
    /// is logged as an error, and its name stands in for it.
    /// </summary>
    public static string Text(string name, params ReadOnlySpan<object?> arguments)
    {
        if (TextOrNull(name) is { } text)
            return arguments.IsEmpty ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);

        Log.Error($"There is no text '{name}' in '{Selected.Code}'.");
        return name;
    }

    /// <summary>The text "TABLE/key" in the selected language, or null when there is none.</summary>
    public static string? TextOrNull(string name) =>
        name.Split('/', 2) is [var table, var key] ? TextOrNull(table, key) : null;

    /// <summary>The text of the key in the table, in the selected language, or null when there is none.</summary>
    public static string? TextOrNull(string table, string key) =>
        Entries(table)?.GetValueOrDefault(key)?.GetValueOrDefault(Selected.Code);

    /// <summary>Reads a table now, so that its first text is not read from its file in the frame that asks for it.</summary>
    public static void Prepare(string table) => Entries(table);

    /// <summary>A whole table in the selected language, by key; empty when there is no such table.</summary>
    public static IReadOnlyDictionary<string, string> Table(string table) =>
        (Entries(table) ?? [])
            .Where(entry => entry.Value.ContainsKey(Selected.Code))
            .ToDictionary(entry => entry.Key, entry => entry.Value[Selected.Code]);

    static Dictionary<string, Dictionary<string, string>>? Entries(string table) =>
        Assets.Exists($"strings/{table}")
            ? Assets.LoadJson<Dictionary<string, Dictionary<string, string>>>($"strings/{table}")
            : null;
}
