namespace Quorinhold.Services.Notifications;

/// <summary>For checking by hand that systems hear of the game's return. The game's tree does not hold it.</summary>
sealed class NotificationFeature : Feature
{
    public NotificationFeature(Contexts contexts) : base("NotificationFeature") =>
        Add(new TestNotificationSystem(contexts));
}

sealed class TestNotificationSystem(Contexts contexts)
    : ReactiveSystem<CoreEntity>(contexts.core, CoreMatcher.SetNotification.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isSetNotification;

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        if (NotifcationService.Instance is { isDebug: true })
            Log.Info("Set Notification Reactive correclty");
    }
}
