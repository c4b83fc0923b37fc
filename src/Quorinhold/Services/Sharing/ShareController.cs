using Quorinhold.Services.Notifications;
using Velmor.Platform.Dialogs;
using Velmor.Platform.Notifications;

namespace Quorinhold.Services.Sharing;

/// <summary>The device's alerts, share sheet and reminders, as the crossword side uses them.</summary>
static class ShareController
{
    static readonly RunLocal<bool> DebugSwitch = new(static () => true);

    /// <summary>Whether the answers to scheduling are logged.</summary>
    public static bool isDebug
    {
        get => DebugSwitch.Value;
        set => DebugSwitch.Value = value;
    }

    static INativeDialogs Dialogs =>
        NativeDialogs.Current ?? throw new InvalidOperationException("Nothing shows the dialogs of this run.");

    /// <summary>Shows a message with one button, which calls <paramref name="OnMessageClose"/> with 0.</summary>
    public static void MessagePopUp(
        string messageErrorTitile, string messageErrorBody, Action<int>? OnMessageClose = null) =>
        Dialogs.Alert(messageErrorTitile, messageErrorBody, Locales.Text("Sharing/ok"), () =>
        {
            Log.Info("Yes button clicked");
            OnMessageClose?.Invoke(0);
        });

    /// <summary>
    /// Tells the player that what they asked for needs a connection, or, when the game's own server could not start
    /// for a full disk, that the disk is full.
    /// </summary>
    public static void ShowNoInternet()
    {
        if (Device.ServerConditionNow == ServerCondition.DiskFull)
            MessagePopUp(Locales.Text("Shell/diskFullTitle"), Locales.Text("Shell/diskFull"));
        else
            MessagePopUp(Locales.Text("Sharing/noInternetTitle"), Locales.Text("Sharing/noInternetBody"));
    }

    public static void ShareImage(string shareMesage, Sprite shareTexture) =>
        Dialogs.Share(shareMesage, shareTexture.ToJpeg(), outcome => Log.Info($"shareSheet: {outcome}"));

    /// <summary>Schedules a notification after a time, and again after each such time when it repeats.</summary>
    /// <param name="iconName">Not used: every notification has the game's icon.</param>
    public static void LocalSchedule(string title, string message, TimeSpan time, string iconName, bool isRepeat) =>
        Schedule(After(time, title, message) with { RepeatEvery = isRepeat ? time : null });

    /// <summary>
    /// Schedules a notification after a time and then every 24 hours, in place of any with the same id.
    /// </summary>
    public static void ScheduleDaily(string id, string title, string message, TimeSpan firstAfter)
    {
        NotificationCenter.Current.Cancel(id);
        Schedule(After(firstAfter, title, message) with { Id = id, RepeatEvery = TimeSpan.FromDays(1) });
    }

    public static void CancelAll() => NotificationCenter.Current.CancelAll();

    /// <summary>Shows nothing: the device's dialogs include no toast.</summary>
    public static void Toast(string text) { }

    /// <summary>The close action for a message that needs none.</summary>
    public static void OnMessageClose(int n) { }

    static ScheduledNotification After(TimeSpan time, string title, string message) =>
        new(title, message, NotificationTrigger.TimeInterval, Clock.UtcNow + time);

    static void Schedule(ScheduledNotification notification) =>
        NotificationCenter.Current.Schedule(notification, fault =>
        {
            if (isDebug)
                Log.Info(SchedulingReport.For(fault));
        });
}
