using Quorinhold.App;
using Quorinhold.Economy;
using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;
using Quorinhold.Services.Sharing;
using Velmor.Platform.Players;

namespace Quorinhold.Meta.Daily;

// When the two daily rewards were last taken. Each time is kept both on the device and in the player's user data.
sealed partial class MyClock
{
    const string WheelReminder = "wheel";
    const string DoubleVideoReminder = "video";
    static readonly TimeSpan DoubleVideoReminderTime = TimeSpan.FromHours(18);

    /// <summary>The key of the time of the last wheel reward.</summary>
    public string keyForClock { get; init; } = "lastDailyReward";

    /// <summary>The key of the time of the last doubled video.</summary>
    public string keyFor18Clock { get; init; } = "lastDoubleVideo";

    public DateTime lastTimeInPrefes { get; private set; }

    public DateTime lastTimeInPrefes18 { get; private set; }

    /// <summary>
    /// Whether the wheel has paid on this device today, even if the server never heard of it. The save holds the time
    /// in the same flush as the wheel's coins; the preferences follow within a second.
    /// </summary>
    public bool IsRewardTakenToday =>
        new[] { Preferences.GetString(keyForClock), ZYVService.PlayerPrefs.GetString(keyForClock, "") }
            .Any(stored => StoredTime.Read(stored).Date == time.Date);

    static TimeSpan UntilLocalMidnight => TimeSpan.FromDays(1) - Clock.Now.TimeOfDay;

    /// <summary>Marks the wheel as taken today. Its coins are added first, so that one flush holds both.</summary>
    public void SetRewardTime()
    {
        Record(keyForClock);
        ZYVService.PlayerPrefs.SetString(keyForClock, timeText);
        ZYVService.PlayerPrefs.SaveOrvane().Forget();
        SetRewardTimeNotification();
    }

    public void SetDoubleVideoTime()
    {
        Record(keyFor18Clock);
        SetReward18TimeNotification();
    }

    public void SetRewardTimeNotification() => Remind(WheelReminder, "Notification/wheelBody", UntilLocalMidnight);

    public void SetReward18TimeNotification() =>
        Remind(DoubleVideoReminder, "Notification/doubleVideoBody", UntilLocalMidnight + DoubleVideoReminderTime);

    static void Remind(string id, string body, TimeSpan firstAfter) =>
        ShareController.ScheduleDaily(id, Locales.Text("Notification/rewardTitle"), Locales.Text(body), firstAfter);

    void Record(string key)
    {
        Preferences.SetString(key, timeText);
        PlayerClient.Call(
            new UpdateUserDataRequest(new() { [key] = timeText }),
            _ => GlobalValue.Trace($"The server has stored {key}."),
            error => GlobalValue.Trace($"The server has not stored {key}: {error.Report()}"));
    }

    async Task CheckStoredTimes()
    {
        GlobalValue.Trace($"Retreive Time,work with online: {workWithOnlineTime}");
        Dictionary<string, UserDataRecord> onServer = [];
        if (workWithOnlineTime)
        {
            var request = new GetUserDataRequest(PlayFabConnection.Instance?.playfabID, [keyForClock, keyFor18Clock]);
            if ((await PlayerClient.CallAsync(request)).Result is not { } answer)
                return;

            onServer = answer.Data;
            GlobalValue.Trace($"time call back from playfab: time exist is:{onServer.ContainsKey(keyForClock)}");
        }

        CheckWheel(onServer.GetValueOrDefault(keyForClock)?.Value ?? OnDevice(keyForClock));
        CheckDoubleVideo(onServer.GetValueOrDefault(keyFor18Clock)?.Value ?? OnDevice(keyFor18Clock));
    }

    static string? OnDevice(string key)
    {
        GlobalValue.Trace("check offline timer'");
        if (!Preferences.Has(key))
            return null;

        GlobalValue.Trace("HasKey prefes for retreive time");
        return Preferences.GetString(key);
    }

    void CheckWheel(string? stored)
    {
        if (stored is null || IsAnotherDay(lastTimeInPrefes = StoredTime.Read(stored)))
            Log.GuardEach(newDayComing);
    }

    void CheckDoubleVideo(string? stored)
    {
        if (stored is null)
            Preferences.SetString(keyFor18Clock, StoredTime.Write(time.AddDays(-1)));
        else if (IsAnotherDay(lastTimeInPrefes18 = StoredTime.Read(stored)))
            Log.GuardEach(new18DayComing);
    }
}
