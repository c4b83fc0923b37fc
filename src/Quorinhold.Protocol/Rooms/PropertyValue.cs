using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorinhold.Protocol.Rooms;

/// <summary>One entry of a room's or a player's table.</summary>
public sealed record RoomProperty(string Key, PropertyValue Value);

/// <summary>A text or a whole number. Equality is typed: the number 4 is not the text "4".</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct PropertyValue
{
    PropertyValue(string? text, int number) => (Text, Number) = (text, number);

    /// <summary>The text, or null when the value is a number.</summary>
    public string? Text { get; }

    /// <summary>The number, or 0 when the value is a text.</summary>
    public int Number { get; }

    public static implicit operator PropertyValue(string text) => new(text, 0);

    public static implicit operator PropertyValue(int number) => new(null, number);

    public override string ToString() => Text ?? Number.ToString(CultureInfo.InvariantCulture);

    sealed class Converter : JsonConverter<PropertyValue>
    {
        public override PropertyValue Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString()!,
                JsonTokenType.Number when reader.TryGetInt32(out var number) => number,
                _ => throw new JsonException("A property holds a text or a whole number."),
            };

        public override void Write(Utf8JsonWriter writer, PropertyValue value, JsonSerializerOptions options)
        {
            if (value.Text is { } text) writer.WriteStringValue(text);
            else writer.WriteNumberValue(value.Number);
        }
    }
}
