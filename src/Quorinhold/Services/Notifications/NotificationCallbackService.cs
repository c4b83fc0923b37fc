/*
 * Bridges the notification service's events to the Core context. Once started, it answers each
 * event with a new entity that carries the opened and foreground flags plus the notification
 * itself as a component.
 */
namespace Quorinhold.Services.Notifications;

/// <summary>Turns each received notification into a Core entity, for systems to react to.</summary>
sealed class NotificationCallbackService(NotifcationService notifcationService) : Component
{
    public bool isDebug { get; init; }

    public void LocalNotificationOpened(LocalNotification notification)
    {
        if (isDebug)
            Log.Info("*********************Recevied Local Notification Opened*********************");
        CreateEntity(notification).AddLocalNotification(notification);
    }

    public void PushNotificationOpened(RemoteNotification notification)
    {
        if (isDebug)
            Log.Info("*****************Recevied Remote Notification Opened*********************");
        var entity = CreateEntity(notification);
        entity.AddRemoteNotification(notification);
        // A message without data gets no payload component, so systems that match on the payload
        // pass it over.
        if (notification.firebasePayload.Data is { } data)
            entity.AddRemoteNotificationPayload(new(data));
    }

    /// <summary>
    /// The events are not replayed: a notification raised before this subscription creates no
    /// entity.
    /// </summary>
    protected override void OnStart()
    {
        notifcationService.LocalNotificationOpened += LocalNotificationOpened;
        notifcationService.RemoteNotificationOpened += PushNotificationOpened;
    }

    /// <summary>
    /// Sets both flags before the caller adds the notification component.
    /// </summary>
    static CoreEntity CreateEntity(Notification notification)
    {
        var entity = Contexts.sharedInstance.core.CreateEntity();
        entity.isNotificationOpened = notification.isOpened;
        entity.isAppForeground = notification.isAppInForeground;
        return entity;
    }
}
