using Quorinhold.App.Registry;
using Quorinhold.Services.Notifications;

namespace Quorinhold.Services.PlayFab.Systems;

/// <summary>Keeps the device's push token, and passes it to the PlayFab entity when there is one.</summary>
sealed class PlayfabService : PersistentSingleton<PlayfabService>
{
    public string PushNotificationToken { get; private set; } = "";

    public void OnPushTokenReceived(string token)
    {
        PushNotificationToken = token;
        Contexts.sharedInstance.core.playfabEntity?.ReplacePushNotificationToken(token);
    }

    protected override void OnStart()
    {
        if (VelmorApp.Services.Get<IVelmorNotificationService>() is not { } notifications)
            return;

        notifications.PushTokenReceived += OnPushTokenReceived;
        WhenDestroyed(() => notifications.PushTokenReceived -= OnPushTokenReceived);
    }
}

/// <summary>Holds what a view of the support messages is made from.</summary>
sealed class PlayfabSupportService : SceneSingleton<PlayfabSupportService>
{
    public Template? supportMessagePrefab { get; init; }

    public SceneObject? supportMessageParent { get; init; }
}
