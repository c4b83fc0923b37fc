using System.Text.Json;

namespace Quorinhold.Backend;

/// <summary>The JSON of procedure payloads and storage objects: written in camel case, read in any case.</summary>
static class BackendJson
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Format);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Parse<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, Format) ?? throw new JsonException($"Expected a {typeof(T).Name}.");

    /// <returns>Null when the text is not a <typeparamref name="T"/>.</returns>
    public static T? TryParse<T>(string? text) where T : class
    {
        try
        {
            return Parse<T>(text ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
