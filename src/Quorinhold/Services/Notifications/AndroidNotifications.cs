/*
 * Asks for Android's notification permission and sets exact alarms through AndroidBridge. The two
 * classes work independently: scheduling neither checks nor requests the permission. Without a
 * current bridge, the request returns silently and scheduling logs an error. Java objects are held
 * in using declarations, so they are released on leaving the method.
 */
using Quorinhold.Monetization.Markets;
using Velmor.Platform.Android;

namespace Quorinhold.Services.Notifications;

/// <summary>The permission to notify, which Android asks for from version 13 on.</summary>
static class NotificationPermission
{
    const string PostNotifications = "android.permission.POST_NOTIFICATIONS";
    const int Android13 = 33;

    public static void RequestNotificationPermission()
    {
        // Nothing to ask off Android, below API level 33, or once the permission is granted.
        if (AndroidBridge.Current is not { } android
            || !AndroidVersionAtLeast(Android13)
            || android.HasPermission(PostNotifications))
        {
            return;
        }

        Log.Info("Requesting notification permission...");
        android.RequestPermission(PostNotifications);
        // Records that the request was made, not how the player answered.
        Preferences.SetInt("NotificationPermission", 1);
        Preferences.Save();
    }

    /// <summary>False on any other system than Android.</summary>
    public static bool AndroidVersionAtLeast(int apiLevel)
    {
        // The dollar sign is Java's name for a nested class: VERSION inside Build.
        using var version = AndroidBridge.Current?.FindClass("android.os.Build$VERSION");
        // Without a bridge the left side is null, and comparing null with a number gives false.
        return version?.ReadInt("SDK_INT") >= apiLevel;
    }
}

/// <summary>Has Android wake the device and broadcast a notification's texts at an exact time.</summary>
static class ExactNotificationManager
{
    const int RequestCode = 0;
    const int ImmutableIntent = 0x0400_0000;
    const int WallClockWakingTheDevice = 0;

    public static void ScheduleNotification(DateTime scheduledTime, string title, string message)
    {
        if (AndroidBridge.Current is not { } android)
        {
            Log.Error("Exact notifications are only supported on Android.");
            return;
        }

        // A time not marked as UTC counts as the device's clock time: at an offset of +03:30,
        // 12:00 becomes 08:30 UTC.
        var utc = scheduledTime.Kind == DateTimeKind.Utc ? scheduledTime : scheduledTime - Clock.UtcOffset;
        using var activity = android.CurrentActivity();
        using var context = activity.Query("getApplicationContext");
        using var alarms = context.Query("getSystemService", "alarm");
        using var intent = android.Create(
            "android.content.Intent", $"{MarketIntentFactory.PackageName}.EXACT_NOTIFICATION_ACTION");
        intent.Call("putExtra", "title", title);
        intent.Call("putExtra", "message", message);
        using var pendingIntents = android.FindClass("android.app.PendingIntent");
        using var pending = pendingIntents.Query("getBroadcast", context, RequestCode, intent, ImmutableIntent);
        // Milliseconds since 1970 in UTC: midnight on 2 January 1970 gives 86,400,000.
        var trigger = (long)(utc - DateTime.UnixEpoch).TotalMilliseconds;
        alarms.Call("setExactAndAllowWhileIdle", WallClockWakingTheDevice, trigger, pending);
        Log.Info($"Notification scheduled for: {scheduledTime}");
    }
}
