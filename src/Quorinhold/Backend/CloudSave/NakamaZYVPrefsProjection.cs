using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quorinhold.Economy;

namespace Quorinhold.Backend.CloudSave;

/// <summary>The values of the save service as a storage object, and back.</summary>
static class NakamaZYVPrefsProjection
{
    const int FormatVersion = 1;

    /// <param name="v">The version of this format.</param>
    /// <param name="t">When it was made, in UTC ticks.</param>
    /// <param name="d">Tells devices apart. It is a digest, since the device id itself signs the player in.</param>
    public sealed record Document(int v, long t, string? d, List<Entry>? entries);

    /// <summary>A key, the name of its value's type, and the value as invariant text.</summary>
    public sealed record Entry(string k, string t, string v);

    public static Document NewDocument(IEnumerable<Entry> entries) => new(
        FormatVersion,
        Clock.UtcNow.Ticks,
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Device.Id)), 0, 8),
        [.. entries]);

    /// <summary>The entries of the keys, in ordinal order so that equal content gives equal lists.</summary>
    public static List<Entry> Capture(IZYVSaveService save, IEnumerable<string> keys) =>
        [.. keys.Order(StringComparer.Ordinal).Select(key => EntryOf(key, save.Load(key))).OfType<Entry>()];

    /// <summary>Writes the entries into the save service, skipping any that is malformed.</summary>
    public static void Restore(IZYVSaveService save, IEnumerable<Entry> entries)
    {
        foreach (var entry in entries)
        {
            if (ValueOf(entry) is { } value)
                save.Save(entry.k, value);
            else
                Log.Warning($"[NakamaZYV] The cloud copy of '{entry.k}' is unreadable and was skipped.");
        }
    }

    /// <summary>The entries of a document's text; none when the text is not a document.</summary>
    public static List<Entry> ParseEntries(string? json) =>
        [.. BackendJson.TryParse<Document>(json)?.entries?.Where(entry => entry?.k is not null) ?? []];

    static Entry? EntryOf(string key, object value) => value switch
    {
        string text => new(key, "string", text),
        bool flag => new(key, "bool", flag ? "true" : "false"),
        int number => new(key, "int", Text(number)),
        long number => new(key, "long", Text(number)),
        float number => new(key, "float", Text(number)),
        double number => new(key, "double", Text(number)),
        _ => null,
    };

    static object? ValueOf(Entry entry) => entry.t switch
    {
        "string" => entry.v,
        "bool" => Parsed<bool>(entry.v),
        "int" => Parsed<int>(entry.v),
        "long" => Parsed<long>(entry.v),
        "float" => Parsed<float>(entry.v),
        "double" => Parsed<double>(entry.v),
        _ => null,
    };

    static string Text(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    static object? Parsed<T>(string text) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
}
