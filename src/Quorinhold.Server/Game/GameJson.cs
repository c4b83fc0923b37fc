using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Game;

/// <summary>The JSON conventions of the game-server API.</summary>
static class GameJson
{
    public static readonly JsonSerializerOptions Api = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // Never embedded in HTML; keeps Persian compact.
    };

    public static async Task<T> ReadBodyAsync<T>(this HttpRequest request) =>
        await JsonSerializer.DeserializeAsync<T>(request.Body, Api, request.HttpContext.RequestAborted)
        ?? throw RequestRefusedException.BadInput("The body is missing.");

    /// <summary>Reads a procedure's payload, whose members are in camel case unless told otherwise.</summary>
    public static T Parse<T>(string payload, JsonSerializerOptions? options = null) =>
        JsonSerializer.Deserialize<T>(payload, options ?? JsonSerializerOptions.Web)
        ?? throw RequestRefusedException.BadInput("The payload is missing.");

    public static string Timestamp(long unixSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds)
            .ToString("yyyy-MM-ddTHH:mm:sszzz", CultureInfo.InvariantCulture);
}
