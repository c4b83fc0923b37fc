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
        RecordOnceSaved(keyForClock);
        SetRewardTimeNotification();
    }

    /// <summary>Marks the doubled video as taken today. Its coins are added first, so that one flush holds both.</summary>
    public void SetDoubleVideoTime()
    {
        RecordOnceSaved(keyFor18Clock);
        SetReward18TimeNotification();
    }

    public void SetRewardTimeNotification() => Remind(WheelReminder, "Notification/wheelBody", UntilLocalMidnight);

    public void SetReward18TimeNotification() =>
        Remind(DoubleVideoReminder, "Notification/doubleVideoBody", UntilLocalMidnight + DoubleVideoReminderTime);

    static void Remind(string id, string body, TimeSpan firstAfter) =>
        ShareController.ScheduleDaily(id, Locales.Text("Notification/rewardTitle"), Locales.Text(body), firstAfter);

    /// <summary>
    /// Keeps the time in the save, and tells the preferences and the server only once that flush, which holds the
    /// reward's coins too, is on the disk: a kill before then leaves neither the coins nor a mark anywhere, and the
    /// reward is offered again; one after it leaves both.
    /// </summary>
    void RecordOnceSaved(string key)
    {
        var at = timeText;
        ZYVService.PlayerPrefs.SetString(key, at);
        RecordAfter(ZYVService.PlayerPrefs.SaveOrvane(), key, at).Forget();
    }

    static async Task RecordAfter(Task saved, string key, string at)
    {
        await saved;
        Preferences.SetString(key, at);
        PlayerClient.Call(
            new UpdateUserDataRequest(new() { [key] = at }),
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

        CheckWheel(Taken(keyForClock, onServer.GetValueOrDefault(keyForClock)?.Value));
        CheckDoubleVideo(Taken(keyFor18Clock, onServer.GetValueOrDefault(keyFor18Clock)?.Value));
    }

    /// <summary>
    /// When a reward was last taken: today if the server, the preferences or the save says so, since the save holds
    /// it before the others are told; else as the server has it, else as the device does.
    /// </summary>
    string? Taken(string key, string? onServer)
    {
        var onDevice = OnDevice(key);
        var saved = ZYVService.PlayerPrefs.GetString(key, "") is { Length: > 0 } text ? text : null;
        string?[] records = [onServer, onDevice, saved];
        return records.FirstOrDefault(stored => stored is not null && !IsAnotherDay(StoredTime.Read(stored)))
            ?? onServer
            ?? onDevice;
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
