using Nakama;

namespace Quorinhold.Backend;

/// <summary>One request to the game server. It runs off the frame thread and must not touch the game.</summary>
delegate Task<T> NakamaCall<T>(IClient client, ISession session, CancellationToken cancel);

/// <summary>The client and its session: signs in, renews in time, and keeps trying while the server is away.</summary>
sealed class NakamaConnection : IDisposable
{
    const double FirstRetrySeconds = 1;
    const double RenewalPoint = 0.8;
    const int ClientTimeoutSeconds = 60; // Never reached: each call brings a shorter time-out of its own.

    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    readonly HttpRequestAdapter adapter;
    readonly NakamaScriptableConfig config;
    DateTime expiresAt;
    DateTime renewAt;
    double retryAt;
    double retryDelay = FirstRetrySeconds;

    public NakamaConnection(NakamaScriptableConfig config) => (this.config, adapter) = (config, new(http));

    /// <summary>Raised after each successful sign-in, renewals included.</summary>
    public event Action? SignedIn;

    public IClient? Client { get; private set; }

    /// <summary>The last session. It stays when it lapses, so that the user id is still known.</summary>
    public ISession? Session { get; private set; }

    /// <summary>The attempt to sign in that is under way, or the last one. It never fails.</summary>
    public Task Attempt { get; private set; } = Task.CompletedTask;

    public bool IsSignedIn => Clock.UtcNow < expiresAt;

    /// <summary>Begins an attempt to sign in when one is due.</summary>
    public void KeepAlive()
    {
        if (Clock.UtcNow >= renewAt && Clock.RealTime >= retryAt)
            SignInAsync();
    }

    /// <summary>Never repeats a call that may have taken effect: scores add up on the server.</summary>
    /// <param name="action">What the call does, to follow "Timed out ".</param>
    /// <exception cref="NakamaCallException">It did not succeed.</exception>
    public async Task<T> CallAsync<T>(string action, int timeoutMs, NakamaCall<T> call)
    {
        for (var mayRenew = true; ; mayRenew = false)
        {
            if (!IsSignedIn || (Client, Session) is not ({ } client, { } session))
                throw new NakamaCallException(NakamaStorageStatus.Offline, "No authenticated Nakama session.");

            try
            {
                return await SendAsync(action, timeoutMs, cancel => call(client, session, cancel));
            }
            catch (NakamaCallException error) when (error.IsSessionRefused && mayRenew)
            {
                await SignInAsync();
            }
            catch (NakamaCallException error) when (error.Status == NakamaStorageStatus.Offline && session == Session)
            {
                // Until the server answers a sign-in again, callers are told so at once.
                expiresAt = renewAt = default;
                throw;
            }
        }
    }

    public void Dispose() => http.Dispose();

    Task SignInAsync() => Attempt.IsCompleted ? Attempt = AttemptAsync() : Attempt;

    async Task AttemptAsync()
    {
        var (server, deviceId, known) = (Device.Server, Device.Id, Client);
        try
        {
            (Client, Session) = await SendAsync("signing in", config.authTimeoutMs, async cancel =>
            {
                var client = known ?? Connect(await server.WaitAsync(cancel));
                return (client, await client.AuthenticateDeviceAsync(deviceId, canceller: cancel));
            });
        }
        catch (NakamaCallException error)
        {
            var hasServer = server is not { IsCompletedSuccessfully: true, Result: null };
            if (hasServer && retryDelay == FirstRetrySeconds)
                Log.Warning($"[Nakama] Could not sign in, and will keep trying: {error.Message}");
            retryAt = hasServer ? Clock.RealTime + retryDelay : double.PositiveInfinity;
            retryDelay = Math.Min(retryDelay * 2, config.maxRetrySeconds);
            return;
        }

        // Counted on this device's clock, which need not agree with the server's.
        var lifetime = TimeSpan.FromSeconds(Session.ExpireTime - Session.CreateTime);
        (expiresAt, renewAt) = (Clock.UtcNow + lifetime, Clock.UtcNow + lifetime * RenewalPoint);
        (retryAt, retryDelay) = (Clock.RealTime + FirstRetrySeconds, FirstRetrySeconds);
        Log.GuardEach(SignedIn);
    }

    IClient Connect(Uri? address) =>
        new Client(
            address ?? throw new HttpRequestException("There is no server."),
            config.serverKey,
            adapter,
            autoRefreshSession: false)
        {
            GlobalRetryConfiguration = new(baseDelayMs: 0, maxRetries: 0),
            Timeout = ClientTimeoutSeconds,
        };

    static Task<T> SendAsync<T>(string action, int timeoutMs, Func<CancellationToken, Task<T>> send) =>
        Outside.Run(async runEnded =>
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(runEnded);
            timeout.CancelAfter(timeoutMs);
            try
            {
                return await send(timeout.Token).WaitAsync(timeout.Token);
            }
            catch (Exception error)
            {
                throw NakamaCallException.From(error, action);
            }
        });
}
