using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads.Preloading;

delegate bool PreloadFunc(
    string preloadId, AdBufferSettings configuration,
    Action<string, AdResponse> onPreloaded, Action<string, AdError?> onFailed, Action<string> onExhausted);

/// <summary>One of the first network's self-filling buffers, whose callbacks it turns into awaitable answers.</summary>
/// <param name="configuration">Asked each time the buffer is started.</param>
sealed class GmaPreloadSlot<T>(
    string preloadId, Func<AdBufferSettings?> configuration, PreloadFunc preload, Func<string, bool> isAvailable,
    Func<string, T?> dequeue, Action<string> destroy) where T : class
{
    readonly Func<AdBufferSettings?> configuration =
        configuration ?? throw new ArgumentNullException(nameof(configuration));

    readonly PreloadFunc preload = preload ?? throw new ArgumentNullException(nameof(preload));
    readonly Func<string, bool> isAvailable = isAvailable ?? throw new ArgumentNullException(nameof(isAvailable));
    readonly Func<string, T?> dequeue = dequeue ?? throw new ArgumentNullException(nameof(dequeue));
    readonly Action<string> destroy = destroy ?? throw new ArgumentNullException(nameof(destroy));
    readonly List<TaskCompletionSource<bool>> waiters = [];
    bool started;
    bool retryAttemptOutstanding;

    public string PreloadId => preloadId;

    public string? LastError { get; private set; }

    public bool IsAdAvailable => started && isAvailable(preloadId);

    public string Status => !started ? "stopped" : IsAdAvailable ? "available" : "empty";

    /// <summary>
    /// One try of a preloader. If the try before it is still unanswered, the buffer is started afresh.
    /// </summary>
    public Task<bool> LoadAsync()
    {
        if (IsAdAvailable)
        {
            retryAttemptOutstanding = false;
            return Task.FromResult(true);
        }

        if (retryAttemptOutstanding)
            Teardown();
        if (!EnsureStarted())
            return Task.FromResult(false);

        retryAttemptOutstanding = true;
        return AddWaiter();
    }

    /// <summary>Tells whether there is an ad, now or at the buffer's next report.</summary>
    public Task<bool> WaitForAdAsync() =>
        IsAdAvailable ? Task.FromResult(true) : EnsureStarted() ? AddWaiter() : Task.FromResult(false);

    public T? Dequeue() => IsAdAvailable ? dequeue(preloadId) : null;

    public void Stop() => Teardown();

    bool EnsureStarted()
    {
        if (!started && configuration() is { Unit.Length: > 0 } settings)
            started = preload(preloadId, settings, OnAdPreloaded, OnAdFailedToPreload, OnAdsExhausted);
        return started;
    }

    void Teardown()
    {
        if (started)
            destroy(preloadId);
        started = false;
        Resolve(false);
    }

    Task<bool> AddWaiter()
    {
        var waiter = new TaskCompletionSource<bool>();
        waiters.Add(waiter);
        return waiter.Task;
    }

    void Resolve(bool success)
    {
        retryAttemptOutstanding = false;

        // A waiter resumes at once, and may wait again.
        var waiting = waiters.ToList();
        waiters.Clear();
        waiting.ForEach(waiter => waiter.TrySetResult(success));
    }

    void OnAdPreloaded(string id, AdResponse response) => Resolve(true);

    void OnAdFailedToPreload(string id, AdError? error)
    {
        LastError = error?.Message;
        if (!isAvailable(preloadId))
            Resolve(false);
    }

    void OnAdsExhausted(string id) => Resolve(false);
}

static class GmaPreloadSlot
{
    /// <summary>A slot over the first network's buffers of a format.</summary>
    public static GmaPreloadSlot<IFullScreenAd> For(
        AdFormat format, string preloadId, Func<AdBufferSettings?> configuration)
    {
        var buffers = AdProviders.MobileAds.BuffersOf(format);
        return new(preloadId, configuration, buffers.Start, buffers.HasAd, buffers.Take, buffers.Destroy);
    }
}
