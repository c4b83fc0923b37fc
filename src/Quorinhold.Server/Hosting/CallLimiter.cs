using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Quorinhold.Protocol.Players;
using Quorinhold.Server.Sessions;

namespace Quorinhold.Server.Hosting;

/// <summary>
/// How often an address and an account may call: each has a bucket of <see cref="ServerLimits"/> calls that refills
/// at that many a minute. A call beyond either is answered 429 with the time to wait. Every caller counts, the
/// server's own machine too, under the address that <see cref="CallerAddress"/> gives.
/// </summary>
static class CallLimiter
{
    /// <summary>
    /// The policy of room sessions and connections. A session costs nothing to ask for under a new user id, and a
    /// connection may make a room.
    /// </summary>
    public const string RoomConnectionsPolicy = "room-connections";

    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>
    /// The shortest time between two refills. The limiter looks at its buckets ten times a second, so a refill comes
    /// up to a tenth of a second late; over ten seconds that stays within 1 % of the rate.
    /// </summary>
    static readonly TimeSpan ShortestRefill = TimeSpan.FromSeconds(10);

    public static IServiceCollection AddCallLimiter(this IServiceCollection services, ServerLimits limits)
    {
        services
            .Configure<ForwardedHeadersOptions>(forwarded => CallerAddress.Configure(forwarded, limits))
            .AddSingleton(_ => new AccountCreations(limits.AccountsPerAddressPerHour));
        if (!Counts(limits))
            return services;

        return services.AddRateLimiter(limiter =>
        {
            limiter.GlobalLimiter = PartitionedRateLimiter.CreateChained(
                PartitionedRateLimiter.Create<HttpContext, IPNetwork>(
                    context => ByAddress(context, limits.CallsPerAddressPerMinute)),
                PartitionedRateLimiter.Create<HttpContext, string>(context => ByAccount(context, limits)));
            limiter.AddPolicy(RoomConnectionsPolicy, context => RoomConnectionsOf(context, limits));
            limiter.OnRejected = AnswerAsync;
        });
    }

    /// <summary>
    /// Whether any call or room connection is counted. Each partitioned limiter looks at its buckets ten times a
    /// second whether or not it counts anything, so a server that counts nothing, as the one a game embeds, sets up
    /// none: its timers alone kept a minimised game's threads waking forty times a second.
    /// </summary>
    public static bool Counts(ServerLimits limits) =>
        limits.CallsPerAddressPerMinute != ServerLimits.Unlimited
        || limits.CallsPerAccountPerMinute != ServerLimits.Unlimited
        || limits.RoomConnectionsPerAddressPerMinute != ServerLimits.Unlimited
        || limits.OpenRoomConnectionsPerAddress != ServerLimits.Unlimited;

    /// <summary>A bucket that holds <paramref name="perWindow"/> calls and refills at that many a window.</summary>
    /// <remarks>
    /// Refills come in whole calls, so the window is cut into as many equal steps as divide the calls evenly, each
    /// no shorter than <see cref="ShortestRefill"/>: 1,200 a minute refill by 200 every 10 s, and 61 by 61 once a
    /// minute.
    /// </remarks>
    public static TokenBucketRateLimiterOptions Bucket(int perWindow, TimeSpan window)
    {
        var steps = Enumerable.Range(1, Math.Max((int)(window / ShortestRefill), 1))
            .Last(steps => perWindow % steps == 0);
        return new()
        {
            TokenLimit = perWindow,
            TokensPerPeriod = perWindow / steps,
            ReplenishmentPeriod = window / steps,
            QueueLimit = 0,
        };
    }

    static RateLimitPartition<IPNetwork> ByAddress(HttpContext context, int perMinute) =>
        perMinute == ServerLimits.Unlimited
            ? RateLimitPartition.GetNoLimiter(default(IPNetwork))
            : RateLimitPartition.GetTokenBucketLimiter(CallerAddress.Of(context), _ => Bucket(perMinute, Minute));

    /// <summary>
    /// A room connection's request lasts as long as the connection, so the lease of its second limiter is held for
    /// as long as the connection is open.
    /// </summary>
    static RateLimitPartition<IPNetwork> RoomConnectionsOf(HttpContext context, ServerLimits limits) =>
        RateLimitPartition.Get(CallerAddress.Of(context), _ => RateLimiter.CreateChained(
            Limiter(limits.RoomConnectionsPerAddressPerMinute, perMinute =>
                new TokenBucketRateLimiter(Bucket(perMinute, Minute))),
            Limiter(limits.OpenRoomConnectionsPerAddress, open =>
                new ConcurrencyLimiter(new ConcurrencyLimiterOptions { PermitLimit = open, QueueLimit = 0 }))));

    /// <summary>Each service has accounts of its own, so a session counts under its service and user.</summary>
    static RateLimitPartition<string> ByAccount(HttpContext context, ServerLimits limits)
    {
        if (limits.CallsPerAccountPerMinute == ServerLimits.Unlimited)
            return RateLimitPartition.GetNoLimiter("");

        var tokens = context.RequestServices.GetRequiredService<SessionTokens>();
        var request = context.Request;
        var session = tokens.VerifyBearer(null, request)
            ?? tokens.Verify(null, request.Headers[PlayerApi.SessionHeader]);
        return session is null
            ? RateLimitPartition.GetNoLimiter("")
            : RateLimitPartition.GetTokenBucketLimiter(
                $"{session.Audience} {session.UserId}", _ => Bucket(limits.CallsPerAccountPerMinute, Minute));
    }

    static RateLimiter Limiter(int limit, Func<int, RateLimiter> create) =>
        limit == ServerLimits.Unlimited ? RateLimitPartition.GetNoLimiter(0).Factory(0) : create(limit);

    static ValueTask AnswerAsync(OnRejectedContext rejected, CancellationToken cancel) =>
        new(RequestRefusedException.TooMany(
                "Too many calls or connections from this address or account.",
                rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : TimeSpan.FromSeconds(1))
            .AnswerAsync(rejected.HttpContext));

    /// <summary>
    /// New accounts, by the address that asks for them. An account costs a stranger nothing but a made-up device
    /// id, and each may keep its whole quota.
    /// </summary>
    public sealed class AccountCreations(int perHour) : IDisposable
    {
        // None where nothing is counted: its timer would wake ten times a second for nothing.
        readonly PartitionedRateLimiter<IPNetwork>? limiter = perHour == ServerLimits.Unlimited
            ? null
            : PartitionedRateLimiter.Create<IPNetwork, IPNetwork>(
                address => RateLimitPartition.GetTokenBucketLimiter(address, _ => Bucket(perHour, Hour)));

        /// <summary>Takes one creation from the caller's address, or refuses the request with 429.</summary>
        public void Take(HttpContext context)
        {
            if (limiter is null)
                return;

            using var lease = limiter.AttemptAcquire(CallerAddress.Of(context));
            if (!lease.IsAcquired)
            {
                var wait = lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : Hour;
                throw RequestRefusedException.TooMany(
                    "This address has created as many accounts as it may for now.", wait);
            }
        }

        public void Dispose() => limiter?.Dispose();
    }
}
