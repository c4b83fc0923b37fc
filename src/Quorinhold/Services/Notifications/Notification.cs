namespace Quorinhold.Services.Notifications;

/// <summary>A notification that arrived while the game ran, or that launched it.</summary>
public class Notification(
    string notificationId,
    string actionId,
    NotificationContent content,
    bool isForeground,
    bool isOpened)
{
    public string id { get; } = notificationId;

    /// <summary>The kind of trigger that delivered it.</summary>
    public string actionId { get; } = actionId;

    public NotificationContent content { get; } = content;

    public bool isAppInForeground { get; } = isForeground;

    /// <summary>Whether it launched the game.</summary>
    public bool isOpened { get; } = isOpened;
}

/// <summary>A notification that the game scheduled on this device.</summary>
public sealed class LocalNotification(
    string notificationId,
    string actionId,
    NotificationContent content,
    bool isForeground,
    bool isOpened) : Notification(notificationId, actionId, content, isForeground, isOpened);

/// <summary>A notification that was pushed to the device.</summary>
public sealed class RemoteNotification(string actionId, FirebaseMessage payload, bool isForeground, bool isOpened)
    : Notification(payload.MessageId, actionId, payload.ToNotificationContent(), isForeground, isOpened)
{
    public FirebaseMessage firebasePayload { get; } = payload;
}

/// <summary>A local notification that waits for its time.</summary>
public sealed record NotificationRequest(
    string id,
    NotificationContent content,
    DateTime nextTriggerDate,
    bool isRepeat);
