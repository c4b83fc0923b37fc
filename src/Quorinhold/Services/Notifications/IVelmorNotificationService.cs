namespace Quorinhold.Services.Notifications;

/// <summary>Local and pushed notifications. Nothing is scheduled while the player has switched them off.</summary>
interface IVelmorNotificationService
{
    event Action<LocalNotification>? LocalNotificationOpened;

    event Action<RemoteNotification>? RemoteNotificationOpened;

    event Action<string>? PushTokenReceived;

    bool isInitialized { get; }

    /// <param name="dateTime">A time on the device's clock.</param>
    void ScheduleLocalNotification(DateTime dateTime, NotificationContent content);

    /// <param name="isRepeat">Whether it comes again after every further <paramref name="delay"/>.</param>
    void ScheduleLocalNotification(TimeSpan delay, NotificationContent content, bool isRepeat = false);

    /// <param name="delay">In seconds.</param>
    void ScheduleLocalNotification(int delay, NotificationContent content, bool isRepeat = false);

    void CancelPendingLocalNotification(string ID);

    /// <summary>Cancels every pending notification of the game, whoever scheduled it.</summary>
    void CancelAllPendingLocalNotifications();

    void ClearAllDeliveredNotifications();

    /// <exception cref="NotImplementedException">Always.</exception>
    void GetPendingLocalNotifications(Action<List<NotificationRequest>> callback);

    /// <summary>The badge cannot be read back, so this is always 0.</summary>
    int GetAppIconBadgeNumber();

    void SetAppIconBadgeNumber(int badgeNumber);

    /// <exception cref="NotImplementedException">Always.</exception>
    void SetNotificationEnablingState(bool value);

    bool GetNotificationEnablingState();

    void RequestNotificationPermission();
}
