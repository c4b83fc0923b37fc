using Quorinhold.App.Registry;
using Quorinhold.Meta.Profiles;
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

/// <summary>Carries a hand-written profile from scene to scene, for trying out the views that show one.</summary>
sealed class TestProfile : Component
{
    public VelmorProfileData? profileData { get; init; }

    /// <summary>A target for a test control. The profile is fixed, so there is nothing to do.</summary>
    public void UpdateProfile() { }

    protected override void OnCreate() => Owner.Persist();
}
