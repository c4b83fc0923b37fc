using Velmor.Engine;

namespace Velmor.Platform.Notifications;

public static class NotificationCenter
{
    static readonly RunLocal<INotificationCenter> OfRun =
        new(static () => FrameLoop.Current.Module<LocalNotificationCenter>());

    /// <summary>The one store of pending notifications, shared by everything that schedules them.</summary>
    public static INotificationCenter Current
    {
        get => OfRun.Value;
        set => OfRun.Value = value;
    }
}
