using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velmor.Engine;

/// <summary>
/// Where the reader of content files learns the shape of a type. Descriptions written at build time come first: the
/// reflection that stands in for them costs tens of milliseconds on a type's first read, which a start-up that reads a
/// few dozen files feels. A type that none describes is still read, by reflection.
/// </summary>
sealed class ContentTypes : IJsonTypeInfoResolver
{
    readonly Lock gate = new();
    readonly DefaultJsonTypeInfoResolver reflection = new();
    IJsonTypeInfoResolver[] described;

    public ContentTypes(params IJsonTypeInfoResolver[] described) => this.described = described;

    /// <summary>Adds descriptions, once however often it is called; types read before keep what they had.</summary>
    public void Add(IJsonTypeInfoResolver descriptions)
    {
        lock (gate)
        {
            if (!described.Contains(descriptions))
                described = [descriptions, .. described];
        }
    }

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        foreach (var descriptions in Volatile.Read(ref described))
        {
            if (descriptions.GetTypeInfo(type, options) is { } info)
                return info;
        }

        return reflection.GetTypeInfo(type, options);
    }
}

/// <summary>The engine's own content types. A game adds its own with <see cref="Assets.DescribeJson"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>))]
[JsonSerializable(typeof(Dictionary<string, SoundGroup>))]
[JsonSerializable(typeof(SkeletonData))]
[JsonSerializable(typeof(TextMaterial))]
public sealed partial class EngineContentJson : JsonSerializerContext;
