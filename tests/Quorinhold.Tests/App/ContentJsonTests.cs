using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Quorinhold.App.Registry;
using Quorinhold.Meta.Leaderboards;
using Velmor.Platform;

namespace Quorinhold.Tests.App;

/// <summary>
/// The shapes of content types written at build time must read a file as reflection does. They differ where a file
/// leaves a member out: an init-only property is then set to nothing, and loses the default of its initialiser.
/// </summary>
public sealed class ContentJsonTests
{
    static readonly JsonSerializerOptions ByReflection =
        new(Assets.JsonFormat) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    [Fact]
    public void Every_described_type_keeps_the_defaults_of_what_a_file_leaves_out()
    {
        JsonSerializerContext[] contexts = [ContentJson.Default, PlatformContentJson.Default, EngineContentJson.Default];
        var described = contexts.SelectMany(context => context.GetType().GetProperties())
            .Where(property => property.PropertyType.IsAssignableTo(typeof(JsonTypeInfo)))
            .Select(property => property.PropertyType.GetGenericArguments()[0])
            .Distinct()
            .ToList();
        var generated = new JsonSerializerOptions(Assets.JsonFormat)
        {
            TypeInfoResolver = JsonTypeInfoResolver.Combine(contexts),
        };

        var differing = described.Where(type => Read(type, generated) != Read(type, ByReflection)).ToList();

        Assert.Contains(typeof(LeaderboardConfig), described);
        Assert.Empty(differing);
    }

    static string Read(Type type, JsonSerializerOptions options)
    {
        var empty = ByReflection.GetTypeInfo(type).Kind switch
        {
            JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => "{}",
            JsonTypeInfoKind.Enumerable => "[]",
            _ => null,
        };
        if (empty is null)
            return "";

        try
        {
            return JsonSerializer.Serialize(JsonSerializer.Deserialize(empty, type, options), type, ByReflection);
        }
        catch (Exception refused) when (refused is JsonException or NotSupportedException or InvalidOperationException)
        {
            return refused.GetType().Name;
        }
    }
}
