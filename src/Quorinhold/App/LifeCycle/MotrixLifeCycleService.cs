using Quorinhold.App.Connectivity;

namespace Quorinhold.App.LifeCycle;

/// <summary>The card game's pause and resume events, and its check before going online.</summary>
sealed class MotrixLifeCycleService() : LifeCycleRelay<MotrixLifeCycleService>("pauseKey", "Quitting", "Resuming")
{
    const float PingDelay = 0.1f;

    /// <summary>The seconds that a ping may take when the caller names none.</summary>
    public float timeOutTime { get; init; } = 10;

    public Action? OnApplicationPuase { get => Paused; set => Paused = value; }

    public Action? OnApplicationResume { get => Resumed; set => Resumed = value; }

    public void AddListeneOnApplicationPause(Action? callback) => Paused += callback;

    public void RemoveListeneOnApplicationPause(Action? callback) => Paused -= callback;

    public void AddListeneOnApplicationResume(Action? callback) => Resumed += callback;

    public void RemoveListeneOnApplicationResume(Action? callback) => Resumed -= callback;

    /// <summary>Pings the server and calls back once, in a later frame, with whether it answered in time.</summary>
    public void CheckInternetConnection(
        Action<bool> internetReachability, float speceficTimeout = 0, string? optionalServer = null)
    {
        var timeout = TimeSpan.FromSeconds(speceficTimeout == 0 ? timeOutTime : speceficTimeout);
        var address =
            string.IsNullOrEmpty(optionalServer) ? ConnectivitySettings.Instance.defaultPingTarget : optionalServer;
        Ping().Forget();

        async Task Ping()
        {
            await Wait.Seconds(PingDelay, Lifetime);
            internetReachability(await NetworkProbe.Ping(timeout, address is "" ? null : address));
        }
    }

    /// <summary>Calls back at once with whether there is any network.</summary>
    public void CheckWifiMobileData(Action<bool> internetReachability) =>
        internetReachability(NetworkProbe.IsNetworkReachable);

    /// <summary><see cref="CheckWifiMobileData"/> as a routine that answers a frame later.</summary>
    public IEnumerable<Task?> CheckWifiData(Action<bool> internetReachability)
    {
        yield return null;
        CheckWifiMobileData(internetReachability);
    }

    public string GetCurrentCountry() => "";

    public string GetLangCode() => Locale.English.Code;
}
