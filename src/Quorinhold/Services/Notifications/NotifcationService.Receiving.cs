/*
 * Relays the notification center's callbacks to the service's own events.
 * InitializeNotificationService attaches both handlers before it registers for push. OnReceived
 * then sorts by trigger, push as remote and everything else as local, and stamps each with the
 * foreground flag that pause and resume maintain.
 */
using Velmor.Platform.Notifications;

namespace Quorinhold.Services.Notifications;

sealed partial class NotifcationService
{
    public event Action<LocalNotification>? LocalNotificationOpened;

    public event Action<RemoteNotification>? RemoteNotificationOpened;

    public event Action<string>? PushTokenReceived;

    void OnPushRegistrationFinished(string? token)
    {
        // A null token raises no event, so subscribers can rely on a real string.
        if (token is not null)
            PushTokenReceived?.Invoke(token);
    }

    void OnReceived(ReceivedNotification received)
    {
        var (id, trigger, isOpened, userInfo) = received;
        var (actionId, isRemote) = (trigger.ToString(), trigger == NotificationTrigger.PushNotification);
        Trace($"""
            {(isRemote ? "Remote Notification" : "Local NotificationOpened")}
            Notification Id: {id}
            Notification ActionId: {actionId}
            IsOpened: {isOpened}
            IsForeground: {isAppForegound}

            User Info:
            {string.Join('\n', userInfo.Select(entry => $"{entry.Key}:{entry.Value}"))}
            """);

        // Subscribers get no texts or user info: a remote message carries only its id, a local one
        // empty content.
        if (isRemote)
            RemoteNotificationOpened?.Invoke(
                new(actionId, new FirebaseMessage { MessageId = id }, isAppForegound, isOpened));
        else
            LocalNotificationOpened?.Invoke(new(id, actionId, new NotificationContent(), isAppForegound, isOpened));
    }
}
