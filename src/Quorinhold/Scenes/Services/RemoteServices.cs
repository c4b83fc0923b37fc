using Quorinhold.App.Root;
using Quorinhold.Services.Analytics;
using Quorinhold.Services.Notifications;

namespace Quorinhold.Scenes.Services;

/// <summary>The services of the loading scene that report to the outside. They last for the whole run.</summary>
static class RemoteServices
{
    public static void BuildAnalytics()
    {
        var analytics = new SceneObject("Analytics");
        analytics.Add<VelmorAnalycticService>();
        var firebase = analytics.Add<MotrixFirebaseAnalyticService>();
        var onInit = analytics.Add<OnFirebaseInit>();
        firebase.onFirebaseInit += onInit.OnFirebaseInitSucces;
        firebase.onFirebaseFailedInit += onInit.OnFirebaseInitFail;
        analytics.Add<MotrixAppMetricaAnalyticService>();
    }

    /// <summary>Call it after the life-cycle service is placed, whose pauses the notifications follow.</summary>
    public static void BuildNotifications()
    {
        var notifications = Service.Add(new NotifcationService
        {
            MainSceneName = SceneNames.MainMenu,
            isSetDailyNotification = true,
            dailyNotificationsConfigs = NotificationConfigSO.Load(),
        });
        notifications.Owner.Add(new NotificationCallbackService(notifications));
    }
}
