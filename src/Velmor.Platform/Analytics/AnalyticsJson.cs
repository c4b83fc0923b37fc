using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Velmor.Platform.Analytics;

/// <summary>One line of an analytics log.</summary>
readonly record struct AnalyticsLine(DateTime Time, string Kind, string? Name, object? Data);

/// <summary>
/// The shapes of the analytics logs' lines and of what they carry, made at build time: worked out by reflection, the
/// first line of each kind stopped the frame that wrote it for several milliseconds.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(AnalyticsLine))]
[JsonSerializable(typeof(AdRevenue))]
[JsonSerializable(typeof(Revenue))]
[JsonSerializable(typeof(EventParameter[]))]
[JsonSerializable(typeof(JsonNode))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
sealed partial class AnalyticsJson : JsonSerializerContext;
