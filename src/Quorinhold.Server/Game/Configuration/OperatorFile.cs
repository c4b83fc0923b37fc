using System.Text.Json;

namespace Quorinhold.Server.Game.Configuration;

/// <summary>
/// A JSON object in the data folder that the operator may edit while the server runs. A missing file is created
/// with the defaults; while it is unreadable, the last good content is served.
/// </summary>
sealed class OperatorFile
{
    static readonly JsonSerializerOptions Lenient =
        new() { AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip };

    readonly string path;
    readonly ILogger log;
    volatile Dictionary<string, JsonElement> lastGood;

    public OperatorFile(string folder, string name, ILogger log)
    {
        path = Path.Combine(folder, name);
        this.log = log;
        using var resource = new StreamReader(typeof(OperatorFile).Assembly.GetManifestResourceStream(name)!);
        var defaults = resource.ReadToEnd();
        lastGood = Parse(defaults);
        if (!File.Exists(path))
            File.WriteAllText(path, defaults);
    }

    public IReadOnlyDictionary<string, JsonElement> Read()
    {
        try
        {
            return lastGood = Parse(File.ReadAllText(path));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning("{Path} is unreadable, so its last good content is served: {Reason}", path, error.Message);
            return lastGood;
        }
    }

    static Dictionary<string, JsonElement> Parse(string text) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text, Lenient)
        ?? throw new JsonException("It must hold an object.");
}
