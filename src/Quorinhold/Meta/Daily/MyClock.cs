using Quorinhold.App.Connectivity;
using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;
using Velmor.Platform.Players;

namespace Quorinhold.Meta.Daily;

/// <summary>
/// The clock of the daily rewards. It follows the server rather than the device, so that changing the device's date
/// earns nothing while online. "Another day" always means another day of the month.
/// </summary>
sealed partial class MyClock : PersistentSingleton<MyClock>
{
    static readonly TimeSpan IranStandardTime = TimeSpan.FromHours(3.5);

    double tickedUpTo;

    /// <summary>A new day for the wheel. It can be announced more than once for the same day.</summary>
    public event Action? newDayComing;

    /// <summary>A new day for the doubled first video.</summary>
    public event Action? new18DayComing;

    /// <summary>Iran Standard Time when it came from the server, else the device's UTC.</summary>
    public DateTime time { get; private set; }

    public string timeText => StoredTime.Write(time);

    public bool timeIsAvailabe { get; private set; }

    public bool workWithOnlineTime { get; private set; }

    public bool workWithLocalTime { get; private set; }

    /// <summary>Whether the device's time may be used when the clock is started offline.</summary>
    public bool canWorkWithLocalTime { get; init; }

    /// <summary>Set it to have one new day announced in the next frame.</summary>
    public bool nextDay { get; set; }

    /// <summary>
    /// Sets the clock, then announces the rewards that were last taken on another day. It may be repeated.
    /// </summary>
    public void _Start() => SetAndCheck().Forget();

    public void AdvanceTime(int hrs) => time = time.AddHours(hrs);

    protected override void OnUpdate()
    {
        if (timeIsAvailabe)
            Tick();

        if (nextDay)
        {
            nextDay = false;
            Log.GuardEach(newDayComing);
        }
    }

    async Task SetAndCheck()
    {
        // The shared flag is polled slowly, and can still say offline just after a login has gone through.
        if (PlayerClient.IsClientLoggedIn || GlobalInternetCheck.Instance is { hasInternet: true })
        {
            workWithOnlineTime = true;
            await Wait.Until(() => PlayerClient.IsClientLoggedIn, Lifetime);
            if ((await PlayerClient.CallAsync(new GetTimeRequest())).Result is { } server)
                Set(server.Time + IranStandardTime);
        }
        else if (canWorkWithLocalTime)
        {
            workWithLocalTime = true;
            Set(Clock.UtcNow);
        }

        await Wait.Until(() => timeIsAvailabe, Lifetime);
        await CheckStoredTimes();
    }

    void Set(DateTime now)
    {
        (time, tickedUpTo, timeIsAvailabe) = (now, Clock.RealTime, true);
        PlayFabConnection.Instance?.currnetDateForDailyTime = now;
    }

    /// <summary>Counts whole seconds of real time, those spent minimised included.</summary>
    void Tick()
    {
        var seconds = Math.Floor(Clock.RealTime - tickedUpTo);
        var before = time;
        tickedUpTo += seconds;
        time = time.AddSeconds(seconds);
        if (IsAnotherDay(before))
            Log.GuardEach(newDayComing);
    }

    bool IsAnotherDay(DateTime other) => other.Day != time.Day;
}
