/*
 * Schedules, cancels and clears notifications through the platform's center. The public overloads
 * each build a ScheduledNotification whose due moment is in UTC, then pass it to the private
 * Schedule, which checks the player's setting, traces and submits. Cancelling and clearing skip
 * that check, so they work even while notifications are off.
 */
using Velmor.Platform.Notifications;

namespace Quorinhold.Services.Notifications;

sealed partial class NotifcationService
{
    /// <summary>
    /// Carries the remaining time over to UTC, so dateTime must be on the same clock as Clock.Now.
    /// With Now at 10:00 and UtcNow at 07:00, a dateTime of 12:00 leaves two hours and falls due at
    /// 09:00 UTC.
    /// </summary>
    public void ScheduleLocalNotification(DateTime dateTime, NotificationContent content) => Schedule(
        $"{dateTime:d} at {dateTime:t}",
        new(content.title, content.body, NotificationTrigger.Calendar, Clock.UtcNow + (dateTime - Clock.Now))
        {
            Badge = content.badge,
        });

    /// <summary>
    /// The delay doubles as the repeat interval: 90 seconds with isRepeat comes first after 90
    /// seconds, then every 90. Without it RepeatEvery is null.
    /// </summary>
    public void ScheduleLocalNotification(TimeSpan delay, NotificationContent content, bool isRepeat = false) =>
        Schedule(
            $"{delay.TotalSeconds} Seconds" + (isRepeat ? $" and Repeat {isRepeat}" : ""),
            new(content.title, content.body, NotificationTrigger.TimeInterval, Clock.UtcNow + delay)
            {
                Badge = content.badge,
                RepeatEvery = isRepeat ? delay : null,
            });

    public void ScheduleLocalNotification(int delay, NotificationContent content, bool isRepeat = false) =>
        ScheduleLocalNotification(TimeSpan.FromSeconds(delay), content, isRepeat);

    public void CancelPendingLocalNotification(string ID)
    {
        Trace($"CancelPendingLocalNotification {ID} ");
        Center.Cancel(ID);
    }

    public void CancelAllPendingLocalNotifications()
    {
        Trace("CancelAllPendingLocalNotifications");
        Center.CancelAll();
    }

    public void ClearAllDeliveredNotifications()
    {
        Trace("ClearAllDeliveredNotifications");
        Center.ClearDelivered();
    }

    public void GetPendingLocalNotifications(Action<List<NotificationRequest>> callback) =>
        throw new NotImplementedException("This service does not list the pending notifications.");

    public int GetAppIconBadgeNumber() => 0;

    public void SetAppIconBadgeNumber(int badgeNumber) => Center.BadgeNumber = badgeNumber;

    public void SetNotificationEnablingState(bool value) =>
        throw new NotImplementedException($"The setting is only read, at start, from the preference {PrefsKey}.");

    /// <summary>
    /// Read from the preference once, in OnClaimed; a missing or unparsable value counts as
    /// enabled.
    /// </summary>
    public bool GetNotificationEnablingState() => _isNotificationsEnabled;

    public void RequestNotificationPermission() => Center.RequestPermission(
        NotificationAbilities.Badge | NotificationAbilities.Sound | NotificationAbilities.Alert
        | NotificationAbilities.InAppSettings | NotificationAbilities.Announcement,
        explainFirst: true);

    /// <summary>
    /// Drops the request without telling the caller when notifications are off, even for a daily
    /// set that isSetDailyNotification let through.
    /// </summary>
    void Schedule(string when, ScheduledNotification notification)
    {
        if (!_isNotificationsEnabled)
            return;

        Trace($"[NotificationService] Notification scheduled for {when}");
        Trace($"[NotificationService] Notification title: {notification.Title}");
        Trace($"[NotificationService] Notification title: {notification.Body}");
        // A null fault means success. Failures reach only the trace, so they go unseen unless
        // isDebug is set.
        Center.Schedule(notification, fault => Trace(SchedulingReport.For(fault)));
    }
}
