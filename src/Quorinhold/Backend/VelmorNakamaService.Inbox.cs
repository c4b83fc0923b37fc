/*
 * Polls the player's notifications at intervals and turns each new one into an entity. The frame
 * update calls PollInboxWhenDue, which starts a poll once the interval is over and a session
 * exists, while AcknowledgeNotificationsAsync deletes notifications on the server by id. Failed
 * calls are only logged, since what was not deleted is listed again later.
 */
using Nakama;

namespace Quorinhold.Backend;

// The server keeps a notification, and hands it out again, until it has been acknowledged.
sealed partial class VelmorNakamaService
{
    const int InboxPage = 100;

    double nextInboxPoll;

    public async Task AcknowledgeNotificationsAsync(IReadOnlyList<string> ids)
    {
        try
        {
            await CallAsync("acknowledging notifications", async (client, session, cancel) =>
            {
                await client.DeleteNotificationsAsync(session, ids, canceller: cancel);
                return true;
            });
        }
        catch (NakamaCallException error)
        {
            Log.Info($"[Nakama] Notifications stay in the inbox for now: {error.Message}");
        }
    }

    void PollInboxWhenDue()
    {
        if (Clock.RealTime < nextInboxPoll || !CanReachServer())
            return;

        // Set before the call starts, so a slow poll is not joined by another in the next frame,
        // and a failed one also waits the full interval.
        nextInboxPoll = Clock.RealTime + config.inboxPollSeconds;
        PollInboxAsync().Forget();
    }

    async Task PollInboxAsync()
    {
        IApiNotificationList inbox;
        try
        {
            inbox = await CallAsync(
                "listing notifications",
                (client, session, cancel) => client.ListNotificationsAsync(session, InboxPage, canceller: cancel));
        }
        catch (NakamaCallException error)
        {
            Log.Info($"[Nakama] The inbox could not be read: {error.Message}");
            return;
        }

        // While no system tree runs, the entities of earlier polls are still waiting.
        var core = Contexts.sharedInstance.core;
        var waiting = core.GetEntities(CoreMatcher.NakamaNotificationRecieved)
            .Select(entity => entity.nakamaNotificationRecieved.value.Id);
        // With a and b waiting and a, b and c listed, only c gets an entity. ToList finishes the
        // comparison before the first entity is added.
        foreach (var notification in inbox.Notifications.ExceptBy(waiting, notification => notification.Id).ToList())
            core.CreateEntity().AddNakamaNotificationRecieved(notification);
    }
}
