using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Velmor.Engine;
using Velmor.Platform.Dialogs;

namespace Velmor.Platform.Notifications;

/// <summary>
/// Stands in for a phone's notifications. They are kept in the preferences and shown on the desktop when they fall
/// due while the game runs, minimised or not. A closed game shows nothing, and nothing can be pushed to it.
/// </summary>
sealed class LocalNotificationCenter : EngineModule, INotificationCenter
{
    const string PendingKey = "PendingNotifications";
    const string AllowedKey = "NotificationsAllowed";
    static readonly TimeSpan CheckWhileMinimised = TimeSpan.FromSeconds(1);

    readonly List<ScheduledNotification> pending = Restore();
    readonly List<ScheduledNotification> delivered = [];
    ITimer? minimisedTimer;

    public event Action<ReceivedNotification>? Received;

    public event Action<string?>? PushRegistrationFinished;

    public IReadOnlyList<ScheduledNotification> Pending => pending;

    public IReadOnlyList<ScheduledNotification> Delivered => delivered;

    public int BadgeNumber { get; set; }

    public void Schedule(ScheduledNotification notification, Action<string?> finished)
    {
        var fault = notification.RepeatEvery <= TimeSpan.Zero ? "A repeating notification needs an interval." : null;
        if (fault is null)
        {
            pending.Add(notification);
            Store();
        }

        Outside.Post(() => finished(fault));
    }

    public void Cancel(string id) => Remove(notification => notification.Id == id);

    public void CancelAll() => Remove(_ => true);

    public void ClearDelivered() => delivered.Clear();

    /// <summary>A desktop grants this by itself, so the explanation is the only question. It is asked once.</summary>
    public void RequestPermission(NotificationAbilities abilities, bool explainFirst)
    {
        if (explainFirst && !Preferences.Has(AllowedKey))
            NativeDialogs.Current?.AskToNotify(allowed => Preferences.SetInt(AllowedKey, allowed ? 1 : 0));
    }

    public void RegisterForPush() => Outside.Post(() => PushRegistrationFinished?.Invoke(null));

    protected override void BeginFrame() => DeliverDue();

    protected override void PauseChanged(bool paused)
    {
        minimisedTimer?.Dispose();
        if (paused)
        {
            minimisedTimer = FrameLoop.Current.Options.WallClock.CreateTimer(
                _ => Outside.Post(DeliverDue), null, CheckWhileMinimised, CheckWhileMinimised);
        }
    }

    protected override void Shutdown()
    {
        minimisedTimer?.Dispose();
        pending.Clear();
    }

    void Remove(Predicate<ScheduledNotification> cancelled)
    {
        // What fell due since the last look was owed before the cancelling.
        DeliverDue();
        if (pending.RemoveAll(cancelled) > 0)
            Store();
    }

    void DeliverDue()
    {
        if (pending.Count == 0 || !pending.Exists(IsDue))
            return;

        var due = pending.FindAll(IsDue);
        pending.RemoveAll(due.Contains);
        pending.AddRange(due.SelectMany(Upcoming));
        Store();
        if (Preferences.GetInt(AllowedKey, 1) == 1)
            due.ForEach(Show);
    }

    void Show(ScheduledNotification notification)
    {
        delivered.Add(notification);
        Device.Notify(notification.Title, notification.Body);
        var received = new ReceivedNotification(
            notification.Id, notification.Trigger, LaunchedTheGame: false, new Dictionary<string, string>());
        Outside.Post(() => Log.GuardEach(Received, received));
    }

    static JsonTypeInfo<List<ScheduledNotification>> StoredForm => PendingJson.Default.ListScheduledNotification;

    void Store() => Preferences.SetString(PendingKey, JsonSerializer.Serialize(pending, StoredForm));

    static bool IsDue(ScheduledNotification notification) => notification.Due <= Clock.UtcNow;

    /// <summary>The notification at its first time that is still to come, if it has one.</summary>
    static IEnumerable<ScheduledNotification> Upcoming(ScheduledNotification notification)
    {
        if (!IsDue(notification))
            return [notification];
        if (notification.RepeatEvery is not { Ticks: > 0 } interval)
            return [];

        var missed = (Clock.UtcNow - notification.Due).Ticks / interval.Ticks + 1;
        return [notification with { Due = notification.Due.AddTicks(missed * interval.Ticks) }];
    }

    static List<ScheduledNotification> Restore()
    {
        try
        {
            var stored = JsonSerializer.Deserialize(Preferences.GetString(PendingKey, "[]"), StoredForm);
            return [.. (stored ?? []).SelectMany(Upcoming)];
        }
        catch (JsonException damage)
        {
            Log.Warning($"The pending notifications are unreadable and were dropped: {damage.Message}");
            return [];
        }
    }
}

/// <summary>The stored shape of the pending notifications, written at build time: reflection cost a frame.</summary>
[JsonSerializable(typeof(List<ScheduledNotification>))]
sealed partial class PendingJson : JsonSerializerContext;
