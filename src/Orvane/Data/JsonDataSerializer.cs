/*
 * Turns economy data into JSON text and back, with OrvaneJson doing the mapping. Deserialize
 * parses the text, sends data of another version through DataMigrations, checks the version again
 * and only then reads the members. The extension methods offer both directions on strings for any
 * IDataSerializer.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane;

public interface IDataSerializer
{
    void Serialize(OrvaneData data, TextWriter writer);

    /// <summary>Throws, naming the fault, when the text is damaged or of another schema version.</summary>
    OrvaneData Deserialize(TextReader reader);
}

public static class DataSerializerExtensions
{
    public static string Serialize(this IDataSerializer serializer, OrvaneData data)
    {
        using var writer = new StringWriter(CultureInfo.InvariantCulture);
        serializer.Serialize(data, writer);
        return writer.ToString();
    }

    public static OrvaneData Deserialize(this IDataSerializer serializer, string text) =>
        serializer.Deserialize(new StringReader(text));
}

/// <summary>Writes and reads the stored JSON. Only the current schema version is accepted.</summary>
public sealed class JsonDataSerializer : IDataSerializer
{
    public void Serialize(OrvaneData data, TextWriter writer) => writer.Write(OrvaneJson.Write(data));

    public OrvaneData Deserialize(TextReader reader)
    {
        // The JSON text null parses to a null node and fails here too; malformed text already
        // throws in Parse.
        if (JsonNode.Parse(reader.ReadToEnd()) is not JsonObject root)
            throw new JsonException("The economy data is not a JSON object.");

        if (VersionOf(root) != OrvaneData.k_CurrentSchemaVersion)
            root = DataMigrations.Run(root, OrvaneData.k_CurrentSchemaVersion);

        // Reads the version again because a migration may have changed it. Data at version 0 goes
        // straight on to Read, while data at version 1 comes back from Run still at 1 and throws
        // here.
        if (VersionOf(root) is var version and not OrvaneData.k_CurrentSchemaVersion)
        {
            throw new ArgumentException(
                $"The provided json's schema version ({version}) doesn't match the current {nameof(OrvaneData)} "
                + $"schema version ({OrvaneData.k_CurrentSchemaVersion}), or schema migration failed.");
        }

        return OrvaneJson.Read(root, OrvaneData.k_CurrentSchemaVersion);
    }

    static long VersionOf(JsonObject root)
    {
        if (!root.TryGetPropertyValue("version", out var version))
            throw new KeyNotFoundException("The economy data has no member \"version\".");

        // A JSON null is a null reference, hence the null arm. A number that is not a whole long
        // is rounded, so 0.4 counts as 0 and 1.6 as 2, and text is parsed, so "0" counts as 0. An
        // object or array throws.
        return version?.GetValueKind() switch
        {
            null or JsonValueKind.False => 0,
            JsonValueKind.True => 1,
            JsonValueKind.Number => version.AsValue().TryGetValue(out long whole)
                ? whole
                : Convert.ToInt64((double)version),
            JsonValueKind.String => long.Parse((string)version!, CultureInfo.InvariantCulture),
            _ => throw new InvalidCastException("The member \"version\" of the economy data is not a number."),
        };
    }
}
