using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorinhold.Protocol.Players;

/// <summary>Turns objects into JSON and back, by the names of their public fields and properties.</summary>
public interface ISerializerPlugin
{
    string SerializeObject(object? value);

    /// <exception cref="JsonException">The text is not JSON of the shape of <typeparamref name="T"/>.</exception>
    T? DeserializeObject<T>(string json);
}

/// <summary>The JSON dialect of the player service: members as declared, enumerations by name.</summary>
public sealed class PlayerJson : ISerializerPlugin
{
    PlayerJson()
    {
    }

    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static PlayerJson Plugin { get; } = new();

    public string SerializeObject(object? value) => JsonSerializer.Serialize(value, Options);

    public T? DeserializeObject<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
}
