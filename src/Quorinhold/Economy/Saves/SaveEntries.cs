using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Text.Json;

namespace Quorinhold.Economy;

/// <summary>
/// The typed values of a save file, in the order in which their keys were first written. A value is a string, bool,
/// int, long, float or double. Stored, it is the JSON <c>{"key": {"type": "int", "value": "5"}}</c>, usually in gzip.
/// </summary>
public sealed class SaveEntries
{
    static readonly Dictionary<Type, string> TypeNames = new()
    {
        [typeof(string)] = "string", [typeof(bool)] = "bool", [typeof(int)] = "int",
        [typeof(long)] = "long", [typeof(float)] = "float", [typeof(double)] = "double",
    };

    static readonly Dictionary<string, Type> Types = TypeNames.ToDictionary(type => type.Value, type => type.Key);

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true,
    };

    readonly OrderedDictionary<string, object> values = [];

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <exception cref="KeyNotFoundException">Reading a key that is not there.</exception>
    /// <exception cref="ArgumentException">Writing a value of a type that cannot be stored.</exception>
    public object this[string key]
    {
        get => values.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"The save has no key \"{key}\".");
        set => values[key] = value is not null && TypeNames.ContainsKey(value.GetType())
            ? value
            : throw new ArgumentException($"\"{key}\" cannot hold {value?.GetType().Name ?? "null"}.", nameof(value));
    }

    public bool Has(string key) => values.ContainsKey(key);

    public void Remove(string key) => values.Remove(key);

    /// <summary>A number can be read as any type of number that it fits; anything else only as its own type.</summary>
    public T Get<T>(string key) => this[key] switch
    {
        T exact => exact,
        (int or long or float or double) and var number when default(T) is int or long or float or double =>
            (T)Convert.ChangeType(number, typeof(T), CultureInfo.InvariantCulture),
        var other => throw new InvalidCastException($"\"{key}\" holds {other.GetType().Name}, not {typeof(T).Name}."),
    };

    public T Get<T>(string key, T fallback) => Has(key) ? Get<T>(key) : fallback;

    public byte[] ToBytes(bool compressed = true)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(values.ToDictionary(e => e.Key, e => Encode(e.Value)), Format);
        if (!compressed)
            return json;

        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(json);
        return packed.ToArray();
    }

    /// <summary>Reads the compressed and the plain form alike.</summary>
    /// <exception cref="InvalidDataException">The bytes are damaged or cut short.</exception>
    public static SaveEntries FromBytes(byte[] bytes)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<OrderedDictionary<string, Entry?>>(
                IsCompressed(bytes) ? Unpack(bytes) : bytes, Format);
            var entries = new SaveEntries();
            foreach (var (key, entry) in stored ?? throw new JsonException("It holds no entries."))
                entries[key] = Decode(entry ?? throw new JsonException($"\"{key}\" has no value."));
            return entries;
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            throw new InvalidDataException($"The save is damaged: {error.Message}", error);
        }
    }

    public static bool IsCompressed(byte[] bytes) => bytes is [0x1f, 0x8b, ..];

    static byte[] Unpack(byte[] bytes)
    {
        using var plain = new MemoryStream();
        using (var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress))
            gzip.CopyTo(plain);

        // The stream ends quietly when its input does, so the length in the trailer is what shows a cut.
        return bytes.Length > 18 && BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(^4)) == (uint)plain.Length
            ? plain.ToArray()
            : throw new InvalidDataException("The save is cut short.");
    }

    static Entry Encode(object value) =>
        new(TypeNames[value.GetType()], Convert.ToString(value, CultureInfo.InvariantCulture)!);

    static object Decode(Entry entry) => Convert.ChangeType(
        entry.Value,
        Types.GetValueOrDefault(entry.Type) ?? throw new FormatException($"\"{entry.Type}\" is not a known type."),
        CultureInfo.InvariantCulture);

    sealed record Entry(string Type, string Value);
}
