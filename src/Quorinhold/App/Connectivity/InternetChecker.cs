/*
 * Keeps one app-wide answer to whether the game's probe addresses can be reached. The creator
 * hands out the registered checker or makes one, which registers itself as it is created. While
 * enabled, the checker loops through check, record and wait; a forced check runs the same check
 * and record steps outside that loop. Both paths share the last status, and the event is raised
 * only when a result differs from it.
 */
using Quorinhold.App.Registry;

namespace Quorinhold.App.Connectivity;

interface IInternetChecker
{
    /// <summary>Raised with the new status when it flips.</summary>
    event Action<bool>? OnInternetStatusChanged;

    /// <summary>The last known status.</summary>
    bool IsConnected();

    /// <summary>Sets the seconds between checks while the status is stable.</summary>
    void SetCheckInterval(float newInterval);

    Task<bool> ForceCheckNowAsync();
}

static class InternetCheckerCreator
{
    /// <summary>The registered checker, made now if there is none.</summary>
    public static IInternetChecker Instance => VelmorApp.Services.Get<IInternetChecker>() ?? CreateInternetChecker();

    /// <summary>Tells <paramref name="changed"/> of every flip while <paramref name="owner"/> lives.</summary>
    /// <returns>The status now.</returns>
    public static bool Follow(Component owner, Action<bool> changed)
    {
        // Held in a local so that the handler is removed from the very checker it was added to,
        // even if another one is registered by then.
        var checker = Instance;
        checker.OnInternetStatusChanged += changed;
        owner.WhenDestroyed(() => checker.OnInternetStatusChanged -= changed);
        return checker.IsConnected();
    }

    public static InternetChecker CreateInternetChecker() =>
        new SceneObject("[InternetChecker]").Add<InternetChecker>();
}

/// <summary>
/// Polls the probe addresses: quickly for a while after the status has changed, and slowly otherwise.
/// </summary>
sealed class InternetChecker : Component, IInternetChecker
{
    /// <summary>
    /// Unchanged checks in a row before the slow pace returns. With the default of 5 seconds
    /// between them, that is 24 × 5 = 120 seconds after a flip, plus the time the checks take.
    /// </summary>
    const int MAX_UNSTABLE_CHECKS = 24;
    const int AttemptsPerUrl = 2;
    const float RetryDelay = 0.5f;

    /// <summary>
    /// Starts as false, so a first successful check counts as a flip and raises the event, while a
    /// first failure raises nothing.
    /// </summary>
    volatile bool lastInternetStatus;
    CancellationTokenSource? cts;
    float currentCheckInterval;
    int unstableCheckCount;

    public event Action<bool>? OnInternetStatusChanged;

    public bool isDebug { get; init; }
    public float baseCheckInterval { get; private set; } = 30;
    public float unstableCheckInterval { get; init; } = 5;
    public float timeout { get; init; } = 3;
    public IReadOnlyList<string> testUrls { get; init; } = ConnectivitySettings.Instance.testUrls;

    public bool IsConnected() => lastInternetStatus;

    /// <summary>
    /// Reaches the loop only when it next copies the base interval, on enabling or after enough
    /// unchanged checks. A wait already running keeps its length.
    /// </summary>
    public void SetCheckInterval(float newInterval)
    {
        if (newInterval > 0)
            baseCheckInterval = newInterval;
        else
            Trace(Log.Warning, "Check interval must be greater than 0.");
    }

    public async Task<bool> ForceCheckNowAsync()
    {
        var connected = await Check(Lifetime);
        // Recorded just as the poll does, so a flip found here is stored and announced, and an
        // equal result from the next poll raises nothing more.
        Record(connected);
        return connected;
    }

    protected override void OnCreate()
    {
        VelmorApp.Services.Register<IInternetChecker>(this);
        Owner.Persist();
    }

    protected override void OnEnable()
    {
        // A cancelled source can't be used again, so each enabling makes a new one. The first
        // check starts without waiting for an interval.
        cts = new();
        currentCheckInterval = baseCheckInterval;
        Poll(cts.Token).Forget();
    }

    protected override void OnDisable()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = null;
    }

    async Task Poll(CancellationToken cancel)
    {
        while (true)
        {
            var connected = await Check(cancel);
            if (Record(connected))
            {
                Trace(Log.Info, "Internet status changed: " + (connected ? "Connected" : "Disconnected"));
                unstableCheckCount = 0;
                currentCheckInterval = unstableCheckInterval;
            }
            else if (++unstableCheckCount >= MAX_UNSTABLE_CHECKS)
            {
                currentCheckInterval = baseCheckInterval;
            }

            await Wait.Seconds(currentCheckInterval, cancel);
        }
    }

    /// <summary>Stores a result and tells whether the status flipped.</summary>
    bool Record(bool connected)
    {
        if (connected == lastInternetStatus)
            return false;

        // Stored before the event is raised, so a listener that calls IsConnected already reads
        // the new status.
        lastInternetStatus = connected;
        Log.GuardEach(OnInternetStatusChanged, connected);
        return true;
    }

    async Task<bool> Check(CancellationToken cancel)
    {
        if (!NetworkProbe.IsNetworkReachable)
        {
            Trace(Log.Info, "No network available (NotReachable).");
            return false;
        }

        // One answering address is enough, and they are tried in order. With the default timeout,
        // a silent address can take 3 + 0.5 + 3 = 6.5 seconds before the next gets its turn.
        foreach (var url in testUrls)
        {
            if (await Answers(url, cancel))
                return true;
        }

        Trace(Log.Warning, "All test URLs failed to confirm internet connectivity.");
        return false;
    }

    async Task<bool> Answers(string url, CancellationToken cancel)
    {
        for (var attempt = 0; attempt < AttemptsPerUrl; attempt++)
        {
            if (attempt > 0)
                await Wait.Seconds(RetryDelay, cancel);

            try
            {
                // The cast drops fractions, so 3.9 gives 3 seconds.
                var fault = await NetworkProbe.Head(url, TimeSpan.FromSeconds((int)timeout));
                // The probe takes no token, so cancellation is noticed only once it returns. The
                // exception passes the filter below and ends the caller's loop instead of counting
                // as a failed attempt.
                cancel.ThrowIfCancellationRequested();
                if (fault is null)
                    return true;
                if (attempt == 0)
                    Trace(Log.Warning, $"Failed to connect to {url}: {fault}");
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                Trace(Log.Error, $"Exception while checking {url}: {exception.Message}");
            }
        }

        return false;
    }

    void Trace(Action<string> write, string message)
    {
        if (isDebug)
            write(message);
    }
}
