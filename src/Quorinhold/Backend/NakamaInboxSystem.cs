/*
 * Logs the notifications held by Core entities and acknowledges them to the server, sending all
 * their ids in one call per execution.
 */
namespace Quorinhold.Backend;

/// <summary>Acknowledges the server's notifications, also those that arrived before this tree was built.</summary>
sealed class NakamaInboxSystem(Contexts contexts) : IExecuteSystem
{
    readonly Group<CoreEntity> received = contexts.core.GetGroup(CoreMatcher.NakamaNotificationRecieved);

    public void Execute()
    {
        if (received.Count == 0)
            return;

        // Copied into a list first, so the steps below no longer depend on the group or its
        // entities.
        var notifications = received.GetEntities().Select(entity => entity.nakamaNotificationRecieved.value).ToList();
        foreach (var notification in notifications)
            Log.Info($"[Nakama] Notification {notification.Code}: {notification.Subject}");
        VelmorNakamaService.Required
            .AcknowledgeNotificationsAsync([.. notifications.Select(notification => notification.Id)])
            .Forget();
    }
}
