namespace Velmor.Platform.Notifications;

/// <summary>
/// The device's notifications. Every callback and event comes on the frame thread, never inside a call.
/// </summary>
public interface INotificationCenter
{
    event Action<ReceivedNotification>? Received;

    /// <summary>Carries the device token, or null when the registration failed.</summary>
    event Action<string?>? PushRegistrationFinished;

    IReadOnlyList<ScheduledNotification> Pending { get; }

    /// <summary>The notifications that were shown and are not cleared yet.</summary>
    IReadOnlyList<ScheduledNotification> Delivered { get; }

    /// <summary>The number on the game's icon.</summary>
    int BadgeNumber { get; set; }

    /// <param name="finished">Gets null, or the reason why the notification was not scheduled.</param>
    void Schedule(ScheduledNotification notification, Action<string?> finished);

    void Cancel(string id);

    void CancelAll();

    void ClearDelivered();

    /// <param name="explainFirst">Whether the player is told what the notifications are for.</param>
    void RequestPermission(NotificationAbilities abilities, bool explainFirst);

    void RegisterForPush();
}

[Flags]
public enum NotificationAbilities
{
    Badge = 1,
    Sound = 2,
    Alert = 4,
    InAppSettings = 32,
    Announcement = 128,
}

public enum NotificationTrigger
{
    TimeInterval,
    Calendar,
    PushNotification,
}

public enum NotificationPriority
{
    Low,
    Medium,
    High,
}

/// <param name="Due">When it is next shown, in UTC.</param>
public sealed record ScheduledNotification(string Title, string Body, NotificationTrigger Trigger, DateTime Due)
{
    /// <summary>Eight hexadecimal digits, new for every notification.</summary>
    /// <remarks>Settable, as its priority is, so that the stored form keeps the default of one that lacks it.</remarks>
    public string Id { get; set; } = Guid.NewGuid().ToString("N")[..8];

    /// <summary>The time between its showings, or null when it is shown once.</summary>
    public TimeSpan? RepeatEvery { get; init; }

    public int Badge { get; init; }

    public NotificationPriority Priority { get; set; } = NotificationPriority.Medium;
}

public sealed record ReceivedNotification(
    string Id,
    NotificationTrigger Trigger,
    bool LaunchedTheGame,
    IReadOnlyDictionary<string, string> UserInfo);
