using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Quorinhold.Protocol.Players;

namespace Quorinhold.Server.Hosting;

/// <summary>
/// Ends a request with a 4xx status and a reason. Thrown inside a write, it also rolls the write back.
/// </summary>
sealed class RequestRefusedException(HttpStatusCode status, string reason) : Exception(reason)
{
    public const int MaxTargetLength = 8 * 1024;
    public const int MaxHeadersLength = 32 * 1024;

    const int DiskFull = 13;

    public HttpStatusCode Status { get; } = status;

    /// <summary>How long a refused caller should wait before it asks again, when that is known.</summary>
    public TimeSpan? RetryAfter { get; private init; }

    public static RequestRefusedException BadInput(string reason) => new(HttpStatusCode.BadRequest, reason);

    public static RequestRefusedException Unauthenticated(string reason) => new(HttpStatusCode.Unauthorized, reason);

    public static RequestRefusedException NotFound(string reason) => new(HttpStatusCode.NotFound, reason);

    public static RequestRefusedException StorageFull(string reason) =>
        new(HttpStatusCode.RequestEntityTooLarge, reason);

    public static RequestRefusedException Forbidden(string reason) => new(HttpStatusCode.Forbidden, reason);

    /// <summary>A limit of calls or accounts, which the caller meets until <paramref name="wait"/> is over.</summary>
    public static RequestRefusedException TooMany(string reason, TimeSpan wait)
    {
        var seconds = Math.Max((int)Math.Ceiling(wait.TotalSeconds), 1);
        return new(HttpStatusCode.TooManyRequests, $"{reason} Try again in {seconds} s.")
        {
            RetryAfter = TimeSpan.FromSeconds(seconds),
        };
    }

    /// <summary>Answers the request with this refusal.</summary>
    public Task AnswerAsync(HttpContext context)
    {
        if (RetryAfter is { } wait)
            context.Response.Headers.RetryAfter = $"{(int)wait.TotalSeconds}";
        return WriteAsync(context, Status, Message);
    }

    /// <summary>
    /// Middleware that turns refusals, unreadable bodies and a full or damaged database into answers with a reason.
    /// The database reports once that it is full or damaged, so the answer logs nothing. Any other failure is answered
    /// as the server's own, and logged in one line.
    /// </summary>
    public static async Task AnswerRefusals(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
        }
        catch (Exception error) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            var refusal = AsRefusal(error);
            if (refusal is null)
            {
                var log = context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("Quorinhold.Server");
                log.LogError(
                    "{Method} {Path} failed: {Kind}: {Reason}",
                    context.Request.Method,
                    context.Request.Path,
                    error.GetType().Name,
                    error.Message);
                log.LogDebug(error, "The failure of {Path}", context.Request.Path);
            }

            context.Response.Clear();
            await (refusal ?? Failed).AnswerAsync(context);
        }
    }

    /// <summary>
    /// Answers with a status and its reason, in the form that the caller reads: a player-service error on its
    /// routes, and <c>{"code", "message"}</c> everywhere else.
    /// </summary>
    public static Task WriteAsync(HttpContext context, HttpStatusCode status, string message)
    {
        var response = context.Response;
        response.StatusCode = (int)status;
        if (!context.Request.Path.StartsWithSegments("/players"))
            return response.WriteAsJsonAsync(new { code = RpcCode(status), message });

        var code = status switch
        {
            HttpStatusCode.Unauthorized => PlayerErrorCode.NotLoggedIn,
            HttpStatusCode.TooManyRequests => PlayerErrorCode.TooManyCalls,
            HttpStatusCode.RequestEntityTooLarge => PlayerErrorCode.StorageFull,
            HttpStatusCode.ServiceUnavailable or HttpStatusCode.InternalServerError => PlayerErrorCode.Unavailable,
            _ => PlayerErrorCode.BadRequest,
        };
        return response.WriteAsJsonAsync(new PlayFabError((int)status, code, message), PlayerJson.Options);
    }

    /// <summary>
    /// Refuses a target or headers beyond what the server takes, with a reason. The web server itself refuses only
    /// heads of several times that size, and can give no reason.
    /// </summary>
    public static Task RefuseOversizedHeads(HttpContext context, RequestDelegate next)
    {
        var target = context.Features.Get<Microsoft.AspNetCore.Http.Features.IHttpRequestFeature>()?.RawTarget ?? "";
        if (target.Length > MaxTargetLength)
        {
            return WriteAsync(
                context, HttpStatusCode.RequestUriTooLong, $"The address is over {MaxTargetLength} characters long.");
        }

        var headers = 0L;
        foreach (var (name, values) in context.Request.Headers)
            headers += name.Length + values.Sum(value => value?.Length ?? 0);
        return headers > MaxHeadersLength
            ? WriteAsync(
                context,
                HttpStatusCode.RequestHeaderFieldsTooLarge,
                $"The headers are over {MaxHeadersLength} characters long.")
            : next(context);
    }

    /// <summary>Gives the framework's own bodiless answers, such as 404 and 405, a reason.</summary>
    public static Task ExplainStatus(Microsoft.AspNetCore.Diagnostics.StatusCodeContext status)
    {
        var code = (HttpStatusCode)status.HttpContext.Response.StatusCode;
        var message = code switch
        {
            HttpStatusCode.NotFound => "There is nothing at this address.",
            HttpStatusCode.MethodNotAllowed => "This address does not take that method.",
            _ => $"The request was refused ({(int)code}).",
        };
        return WriteAsync(status.HttpContext, code, message);
    }

    public static bool IsDiskFull(Exception error) => error is SqliteException { SqliteErrorCode: DiskFull };

    static RequestRefusedException Failed => new(
        HttpStatusCode.InternalServerError, "The server failed to answer this request; it is logged on the server.");

    static RequestRefusedException? AsRefusal(Exception error) => error switch
    {
        RequestRefusedException refusal => refusal,
        BadHttpRequestException bad => new((HttpStatusCode)bad.StatusCode, bad.Message),
        JsonException json => BadInput($"The body is not the expected JSON (at {json.Path ?? "$"})."),
        _ when IsDiskFull(error) =>
            new(HttpStatusCode.ServiceUnavailable, "The server has no room for more data. Try again later; nothing was "
                + "written."),
        _ when Quorinhold.Server.Data.Database.IsDamage(error) =>
            new(HttpStatusCode.ServiceUnavailable, "The server's database is damaged, and it answers nothing that needs "
                + "it until the file is mended or replaced. Nothing was written."),
        _ => null,
    };

    /// <summary>The gRPC status code that clients expect beside the HTTP status.</summary>
    static int RpcCode(HttpStatusCode status) => status switch
    {
        HttpStatusCode.NotFound => 5,
        HttpStatusCode.Conflict => 6,
        HttpStatusCode.Forbidden => 7,
        HttpStatusCode.TooManyRequests or HttpStatusCode.RequestEntityTooLarge => 8,
        HttpStatusCode.MethodNotAllowed => 12,
        HttpStatusCode.ServiceUnavailable => 14,
        HttpStatusCode.InternalServerError => 13,
        HttpStatusCode.Unauthorized => 16,
        _ => 3,
    };
}
