using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.RateLimiting;
using Quorinhold.Protocol.Players;
using Quorinhold.Server.Sessions;

namespace Quorinhold.Server.Hosting;

/// <summary>
/// How often an address and an account may call: each has a bucket of <see cref="ServerLimits"/> calls that refills
/// over a minute. A call beyond either is answered 429 with the time to wait. Calls from the server's own machine are
/// not counted: that is the embedded game's player, or a proxy, which names the address that it forwards for.
/// </summary>
static class CallLimiter
{
    /// <summary>
    /// The policy of room sessions and connections. A session costs nothing to ask for under a new user id, and a
    /// connection may make a room.
    /// </summary>
    public const string RoomConnectionsPolicy = "room-connections";

    static readonly TimeSpan Refill = TimeSpan.FromSeconds(1);

    public static IServiceCollection AddCallLimiter(this IServiceCollection services, ServerLimits limits) => services
        .Configure<ForwardedHeadersOptions>(forwarded => forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor)
        .AddRateLimiter(limiter =>
        {
            limiter.GlobalLimiter = PartitionedRateLimiter.CreateChained(
                PartitionedRateLimiter.Create<HttpContext, IPAddress>(
                    context => ByAddress(context, limits.CallsPerAddressPerMinute)),
                PartitionedRateLimiter.Create<HttpContext, string>(context => ByAccount(context, limits)));
            limiter.AddPolicy(RoomConnectionsPolicy, context => RoomConnectionsOf(context, limits));
            limiter.OnRejected = AnswerAsync;
        });

    static RateLimitPartition<IPAddress> ByAddress(HttpContext context, int perMinute) =>
        IsLocal(context)
            ? RateLimitPartition.GetNoLimiter(IPAddress.Loopback)
            : RateLimitPartition.GetTokenBucketLimiter(context.Connection.RemoteIpAddress!, _ => Bucket(perMinute));

    /// <summary>
    /// A room connection's request lasts as long as the connection, so the lease of its second limiter is held for
    /// as long as the connection is open.
    /// </summary>
    static RateLimitPartition<IPAddress> RoomConnectionsOf(HttpContext context, ServerLimits limits) =>
        IsLocal(context)
            ? RateLimitPartition.GetNoLimiter(IPAddress.Loopback)
            : RateLimitPartition.Get(context.Connection.RemoteIpAddress!, _ => RateLimiter.CreateChained(
                new TokenBucketRateLimiter(Bucket(limits.RoomConnectionsPerAddressPerMinute)),
                new ConcurrencyLimiter(new ConcurrencyLimiterOptions
                {
                    PermitLimit = limits.OpenRoomConnectionsPerAddress,
                    QueueLimit = 0,
                })));

    /// <summary>Sessions of every service count, each under the user whom it names.</summary>
    static RateLimitPartition<string> ByAccount(HttpContext context, ServerLimits limits)
    {
        if (IsLocal(context))
            return RateLimitPartition.GetNoLimiter("");

        var tokens = context.RequestServices.GetRequiredService<SessionTokens>();
        var request = context.Request;
        var session = tokens.VerifyBearer(null, request)
            ?? tokens.Verify(null, request.Headers[PlayerApi.SessionHeader]);
        return session is null
            ? RateLimitPartition.GetNoLimiter("")
            : RateLimitPartition.GetTokenBucketLimiter(
                $"{session.Audience} {session.UserId}", _ => Bucket(limits.CallsPerAccountPerMinute));
    }

    /// <summary>Whether the call comes from this machine, with no proxy that says for whom.</summary>
    static bool IsLocal(HttpContext context) =>
        context.Connection.RemoteIpAddress is not { } address || IPAddress.IsLoopback(address);

    /// <summary>A bucket that holds a minute's calls, and refills at most once a second, as its timer runs.</summary>
    static TokenBucketRateLimiterOptions Bucket(int perMinute) => new()
    {
        TokenLimit = perMinute,
        TokensPerPeriod = Math.Max(perMinute / 60, 1),
        ReplenishmentPeriod = perMinute >= 60 ? Refill : TimeSpan.FromMinutes(1) / perMinute,
        QueueLimit = 0,
    };

    static async ValueTask AnswerAsync(OnRejectedContext rejected, CancellationToken cancel)
    {
        var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : Refill;
        var seconds = (int)Math.Ceiling(wait.TotalSeconds);
        rejected.HttpContext.Response.Headers.RetryAfter = $"{seconds}";
        await RequestRefusedException.WriteAsync(
            rejected.HttpContext,
            HttpStatusCode.TooManyRequests,
            $"Too many calls or connections from this address or account. Try again in {seconds} s.");
    }

    /// <summary>
    /// The address under which <see cref="RoomConnectionsPolicy"/> counts the caller, and the rooms that it makes are
    /// counted too; null for a caller that is not counted.
    /// </summary>
    internal static IPAddress? RoomAddressOf(HttpContext context) =>
        IsLocal(context) ? null : context.Connection.RemoteIpAddress;
}
