using System.Net;
using System.Text.Json;

namespace Quorinhold.Server.Hosting;

/// <summary>
/// Ends a request with a 4xx status and a reason. Thrown inside a write, it also rolls the write back.
/// </summary>
sealed class RequestRefusedException(HttpStatusCode status, string reason) : Exception(reason)
{
    public HttpStatusCode Status { get; } = status;

    public static RequestRefusedException BadInput(string reason) => new(HttpStatusCode.BadRequest, reason);

    public static RequestRefusedException Unauthenticated(string reason) => new(HttpStatusCode.Unauthorized, reason);

    public static RequestRefusedException NotFound(string reason) => new(HttpStatusCode.NotFound, reason);

    /// <summary>Middleware that turns refusals and unreadable bodies into <c>{"code", "message"}</c> answers.</summary>
    public static async Task AnswerRefusals(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
        }
        catch (Exception error) when (!context.Response.HasStarted && AsRefusal(error) is { } refusal)
        {
            context.Response.StatusCode = (int)refusal.Status;
            await context.Response.WriteAsJsonAsync(new { code = RpcCode(refusal.Status), message = refusal.Message });
        }
    }

    static RequestRefusedException? AsRefusal(Exception error) => error switch
    {
        RequestRefusedException refusal => refusal,
        BadHttpRequestException bad => new((HttpStatusCode)bad.StatusCode, bad.Message),
        JsonException json => BadInput($"The body is not the expected JSON (at {json.Path ?? "$"})."),
        _ => null,
    };

    /// <summary>The gRPC status code that clients expect beside the HTTP status.</summary>
    static int RpcCode(HttpStatusCode status) => status switch
    {
        HttpStatusCode.NotFound => 5,
        HttpStatusCode.Conflict => 6,
        HttpStatusCode.Forbidden => 7,
        HttpStatusCode.Unauthorized => 16,
        _ => 3,
    };
}
