/*
 * Holds two independent pairs of converters, one between arrays and JSON, the other between plain
 * and compressed text.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Quorinhold.App.Utilities;

/// <summary>Stores an array as the JSON object {"Items":[...]}.</summary>
static class JsonHelper
{
    static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    /// <summary>
    /// JSON null or a missing "Items" gives an empty array, while malformed JSON throws
    /// JsonException.
    /// </summary>
    public static T[] FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, Format)?.Items ?? [];

    public static string ToJson<T>(T[] array) => JsonSerializer.Serialize(new Wrapper<T>(array), Format);

    sealed record Wrapper<T>(T[]? Items);
}

/// <summary>Packs a text as the Base64 of its raw DEFLATE stream.</summary>
static class CompressorUtility
{
    public static string CompressDeflate(string text)
    {
        using var packed = new MemoryStream();
        // The deflate stream must be disposed before the bytes are taken, because it writes its
        // last block only then. ToArray still works on the memory stream that this closes.
        using (var deflate = new DeflateStream(packed, CompressionMode.Compress))
            deflate.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(packed.ToArray());
    }

    public static string DecompressDeflate(string text)
    {
        // Text that is not Base64 throws FormatException here, before any inflating.
        using var packed = new MemoryStream(Convert.FromBase64String(text));
        using var inflate = new DeflateStream(packed, CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        inflate.CopyTo(unpacked);
        return Encoding.UTF8.GetString(unpacked.ToArray());
    }
}
