namespace Quorinhold.Monetization.Ads.Preloading;

enum PreloaderState { Idle = 0, Loading = 1, Ready = 2, Backoff = 3, Parked = 4 }

/// <summary>
/// Keeps one format of one network loaded. It retries with growing pauses, parks after too many failures and then
/// tries at a slow heartbeat. All its times are game time.
/// </summary>
/// <param name="load">One try; true means that an ad is ready.</param>
/// <param name="isStillValid">Whether the ad that was loaded can still be shown.</param>
sealed class AdTierPreloader(
    string id, Func<Task<bool>> load, Func<bool>? isStillValid, int maxAttempts = 8, double maxBackoffSeconds = 300,
    double parkedHeartbeatSeconds = 900, double loadTimeoutSeconds = 60)
{
    const int MaxBackoffExponent = 6;

    readonly Func<Task<bool>> load = load ?? throw new ArgumentNullException(nameof(load));

    /// <summary>Ends the current loop; null while not running.</summary>
    CancellationTokenSource? cycle;

    public event Action<AdTierPreloader>? StateChanged;

    public string Id => id;

    public PreloaderState State { get; private set; }

    /// <summary>The failures since the last success or restart.</summary>
    public int Attempt { get; private set; }

    public string? LastError { get; private set; }

    public void Begin()
    {
        if (cycle is null)
            RunLoop((cycle = new()).Token).Forget();
    }

    public void Stop()
    {
        EndCycle();
        Enter(PreloaderState.Idle);
    }

    /// <summary>The ready ad was shown or has expired.</summary>
    public void OnConsumed()
    {
        if (State == PreloaderState.Ready)
            RestartCycle();
    }

    /// <summary>Starts afresh when parked, or when the ready ad has gone stale.</summary>
    public void Nudge()
    {
        if (State == PreloaderState.Parked || (State == PreloaderState.Ready && isStillValid?.Invoke() == false))
            RestartCycle();
    }

    void RestartCycle()
    {
        if (cycle is null)
            return;

        EndCycle();
        var cancel = (cycle = new()).Token;
        Attempt = 0;
        Enter(PreloaderState.Idle);
        RunLoop(cancel).Forget();
    }

    void EndCycle()
    {
        cycle?.Cancel();
        cycle?.Dispose();
        cycle = null;
    }

    async Task RunLoop(CancellationToken cancel)
    {
        while (!cancel.IsCancellationRequested && State == PreloaderState.Idle)
        {
            Enter(PreloaderState.Loading);
            var isLoaded = await TryLoad();
            cancel.ThrowIfCancellationRequested();
            if (isLoaded)
            {
                Attempt = 0;
                Enter(PreloaderState.Ready);
                return;
            }

            var parks = ++Attempt >= maxAttempts;
            Enter(parks ? PreloaderState.Parked : PreloaderState.Backoff);
            var backoff = Math.Min(maxBackoffSeconds, 1 << Math.Min(MaxBackoffExponent, Attempt));
            await Wait.Seconds(parks ? parkedHeartbeatSeconds : backoff, cancel);
            cancel.ThrowIfCancellationRequested();
            Enter(PreloaderState.Idle);
        }
    }

    async Task<bool> TryLoad()
    {
        try
        {
            return await load().OrTimeout(loadTimeoutSeconds);
        }
        catch (Exception exception)
        {
            LastError = exception.Message;
            return false;
        }
    }

    void Enter(PreloaderState state)
    {
        State = state;
        StateChanged?.Invoke(this);
    }
}

static class LoadTimeouts
{
    /// <summary>The load's result, if it comes within the game seconds. A time-out does not cancel the load.</summary>
    /// <exception cref="TimeoutException">It did not.</exception>
    public static async Task<bool> OrTimeout(this Task<bool> load, double seconds) =>
        await load.Within(seconds) ? await load : throw new TimeoutException($"No ad was loaded within {seconds} s.");
}
