using Quorinhold.Server.Data;
using Quorinhold.Server.Hosting;
using Quorinhold.Server.Sessions;

namespace Quorinhold.Server;

/// <summary>A running server. Disposing it stops it and closes its database.</summary>
public sealed class QuorinholdServer : IAsyncDisposable
{
    const int MaxBodyBytes = 2 * 1024 * 1024;

    /// <summary>How many times the limits on a request's head the web server reads before it refuses mutely.</summary>
    const int HeadCeiling = 4;

    readonly WebApplication app;
    int stopped;

    QuorinholdServer(WebApplication app)
    {
        this.app = app;
        Address = new Uri(app.Urls.First());
    }

    /// <summary>Where it listens, with the port that it really got.</summary>
    public Uri Address { get; }

    public IServiceProvider Services => app.Services;

    /// <summary>
    /// Completes when the server accepts requests. Works synchronously at first: keep it off a frame.
    /// </summary>
    public static async Task<QuorinholdServer> StartAsync(ServerOptions options, CancellationToken cancel = default)
    {
        Directory.CreateDirectory(options.DataFolder);
        options = options with { Limits = ServerLimits.Load(options.DataFolder, options.Limits) };
        var features = ServerFeatures.All();
        var app = Build(options, features);
        try
        {
            app.UseForwardedHeaders();
            app.UseStatusCodePages(RequestRefusedException.ExplainStatus);
            app.Use(RequestRefusedException.AnswerRefusals);
            app.Use(RequestRefusedException.RefuseOversizedHeads);
            if (CallLimiter.Counts(options.Limits))
                app.UseRateLimiter();
            app.MapMethods("/healthcheck", [HttpMethods.Get, HttpMethods.Head], AnswerHealthCheck);
            var database = app.Services.GetRequiredService<Database>();
            foreach (var feature in features)
            {
                await database.MigrateAsync(feature.Name, feature.Schema).ConfigureAwait(false);
                feature.Map(app);
            }

            await app.StartAsync(cancel).ConfigureAwait(false);
            return new QuorinholdServer(app);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) == 1)
            return;

        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    internal Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    static WebApplication Build(ServerOptions options, IServerFeature[] features)
    {
        // The empty builder reads no settings files or environment and watches no folders.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls.Split(';')).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            kestrel.Limits.MaxRequestLineSize = HeadCeiling * RequestRefusedException.MaxTargetLength;
            kestrel.Limits.MaxRequestHeadersTotalSize = HeadCeiling * RequestRefusedException.MaxHeadersLength;
        });
        if (options.ListenSocket is { } listenSocket)
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = listenSocket);

        // Below warnings the framework logs request addresses, and those can carry tokens.
        if (options.Standalone)
            builder.Logging.AddSimpleConsole(log => log.SingleLine = true).AddFilter("Microsoft", LogLevel.Warning);
        else
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();

        builder.Services
            .AddRoutingCore()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2))
            .AddSingleton(options)
            .AddSingleton(options.Time)
            .AddSingleton<Database>()
            .AddSingleton<SessionTokens>()
            .AddCallLimiter(options.Limits);
        foreach (var feature in features)
            feature.AddServices(builder.Services);
        options.ConfigureServices?.Invoke(builder.Services);
        return builder.Build();
    }

    /// <summary>Healthy while the database is: a damaged one fails every check, so that a watcher sees it.</summary>
    static Task AnswerHealthCheck(HttpContext context)
    {
        if (context.RequestServices.GetRequiredService<Database>().IsDamaged)
        {
            return RequestRefusedException.WriteAsync(
                context, System.Net.HttpStatusCode.ServiceUnavailable, "The server's database is damaged.");
        }

        context.Response.ContentType = "application/json";
        context.Response.ContentLength = 2;
        return context.Response.WriteAsync("{}");
    }
}
