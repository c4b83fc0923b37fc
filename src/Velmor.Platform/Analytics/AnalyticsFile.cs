using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Velmor.Engine;

namespace Velmor.Platform.Analytics;

/// <summary>
/// A log of one JSON object a line, in the folder "analytics" of the data folder. A run that finds it grown large
/// moves it aside. A log that cannot be written is given up with one warning.
/// </summary>
abstract class AnalyticsFile : EngineModule
{
    const long MaxBytes = 1024 * 1024;

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
        // A value of a type that no line was made for, as a parameter of an event, is still written.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(AnalyticsJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>
    /// The first line of each shape sets up the writer's code and caches, which took the frame that wrote the first
    /// ad's impression ten milliseconds; so one of each is written to nowhere, on another thread, as the first log is
    /// made.
    /// </summary>
    static readonly Lazy<Task> ShapesWritten = new(() => Task.Run(() =>
    {
        EventParameter[] parameters = [new("", ""), new("", 0.0), new("", 0L), new("", 0), new("", 0f), new("", true)];
        object?[] data =
        [
            null, "", parameters, JsonNode.Parse("{}"), new Revenue(0, ""),
            new AdRevenue(0, "", "", "", "", "", default),
        ];
        foreach (var each in data)
            JsonSerializer.SerializeToUtf8Bytes(new AnalyticsLine(default, "", "", each), Format);
    }));

    readonly string name;
    FileStream? file;
    bool isGivenUp;

    protected AnalyticsFile(string name)
    {
        this.name = name;
        _ = ShapesWritten.Value;
    }

    protected void Append(string kind, string? subject = null, object? data = null)
    {
        if (isGivenUp)
            return;

        try
        {
            var line = new AnalyticsLine(Clock.UtcNow, kind, subject, data);
            (file ??= Open()).Write([.. JsonSerializer.SerializeToUtf8Bytes(line, Format), (byte)'\n']);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            isGivenUp = true;
            Log.Warning($"The analytics log '{name}' cannot be written: {failure.Message}");
        }
    }

    protected override void Shutdown() => file?.Dispose();

    FileStream Open()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Device.DataFolder, "analytics"));
        var path = Path.Combine(folder.FullName, $"{name}.jsonl");
        if (new FileInfo(path) is { Exists: true, Length: > MaxBytes })
            File.Move(path, Path.ChangeExtension(path, ".old.jsonl"), overwrite: true);
        return new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }
}
