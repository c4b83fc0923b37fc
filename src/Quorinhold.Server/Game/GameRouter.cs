using System.Text.Json;
using Quorinhold.Server.Hosting;
using Quorinhold.Server.Sessions;

namespace Quorinhold.Server.Game;

/// <summary>A remote procedure: from the caller and a JSON payload to the reply, which is sent as JSON text.</summary>
delegate Task<object> Procedure(string userId, string payload);

/// <summary>Turns handlers into request delegates that check the session and write the answer.</summary>
sealed class GameRouter(SessionTokens tokens)
{
    public const string Audience = "game";

    public static RequestDelegate Open(Func<HttpRequest, Task<object>> handle) =>
        async context => await context.Response.WriteAsJsonAsync(await handle(context.Request), GameJson.Api);

    public RequestDelegate SignedIn(Func<GameCall, Task<object>> handle) => Open(request =>
        tokens.VerifyBearer(Audience, request) is { } session
            ? handle(new GameCall(request, session.UserId))
            : throw RequestRefusedException.Unauthenticated("The session is missing, invalid or expired."));

    public RequestDelegate SignedIn(Func<GameCall, object> handle) => SignedIn(call => Task.FromResult(handle(call)));

    /// <summary>Payload and reply both travel as JSON text inside a JSON string.</summary>
    public RequestDelegate Procedures(Dictionary<string, Procedure> procedures) => SignedIn(async Task<object> (call) =>
    {
        var procedure = procedures.GetValueOrDefault(call.Id)
            ?? throw RequestRefusedException.NotFound("There is no such procedure.");
        var reply = await procedure(call.UserId, await call.Request.ReadBodyAsync<string>());
        return new { call.Id, Payload = JsonSerializer.Serialize(reply, GameJson.Api) };
    });
}
