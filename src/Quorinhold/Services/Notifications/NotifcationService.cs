using Quorinhold.App.LifeCycle;
using Quorinhold.App.Registry;
using Velmor.Platform.Notifications;

namespace Quorinhold.Services.Notifications;

/// <summary>
/// Calls the player back: it schedules the configured notifications when the game goes to the background, and cancels
/// everything pending when it returns. The life-cycle service must be created before it.
/// </summary>
sealed partial class NotifcationService : PersistentSingleton<NotifcationService>, IVelmorNotificationService
{
    const int TestSpacingSeconds = 60;

    bool _isNotificationsEnabled;
    bool isAppForegound;

    public static string PrefsKey => "NotificationIsEnable";

    public bool isDebug { get; init; }

    /// <summary>When left empty, it is the scene that the scene loader loads.</summary>
    public string MainSceneName { get; set; } = "";

    public bool AskPermissionAtStart { get; init; }

    /// <summary>Prepares the daily set even while the player has notifications off.</summary>
    public bool isSetDailyNotification { get; init; }

    /// <summary>Also schedules every entry a minute after the one before, to try the texts out.</summary>
    public bool isSet30SeccondTestNotification { get; init; }

    public required NotificationConfigSO dailyNotificationsConfigs { get; init; }

    public bool isInitialized { get; private set; }

    static INotificationCenter Center => NotificationCenter.Current;

    bool WantsDailySet => isSetDailyNotification || _isNotificationsEnabled;

    protected override void OnClaimed()
    {
        isAppForegound = true;
        LoadMainSceneName();
        VelmorApp.Services.Register<IVelmorNotificationService>(this);
        _isNotificationsEnabled = !bool.TryParse(Preferences.GetString(PrefsKey), out var enabled) || enabled;
        InitializeNotificationService();
    }

    void LoadMainSceneName()
    {
        if (MainSceneName.Length > 0)
            return;

        if (Stage.Find<SceneLoader>() is { } loader)
            MainSceneName = loader.SceneName;
        else
            Log.Error("SceneLoader not found");
    }

    void InitializeNotificationService()
    {
        Trace("Run InitializeNotificationService");
        try
        {
            var lifeCycle = VelmorApp.Services.Require<IVelmorLifeCycleService>();
            lifeCycle.onApplicationPause += SetDailyNotification;
            lifeCycle.onApplicationResume += OnApplicationResume;
            Center.Received += OnReceived;
            Center.PushRegistrationFinished += OnPushRegistrationFinished;
            Center.RegisterForPush();
        }
        catch (Exception failure)
        {
            // The loading screen waits for this service, and the game is playable without notifications.
            Trace($"[NotificationService] Failed to initialize notification events: {failure.Message}");
        }

        isInitialized = true;
        OnApplicationResume();
        if (AskPermissionAtStart)
            RequestNotificationPermission();
        LoadTexts(Locales.Selected);
        Locales.Changed += LoadTexts;
    }

    void LoadTexts(Locale locale)
    {
        if (WantsDailySet)
            dailyNotificationsConfigs.LoadNotificationValues();
    }

    void SetDailyNotification()
    {
        // Quitting from the background is announced as a second pause.
        if (!isAppForegound)
            return;

        isAppForegound = false;
        if (!WantsDailySet)
            return;

        var entries = dailyNotificationsConfigs.notificationDatas;
        if (isSet30SeccondTestNotification)
        {
            foreach (var (index, entry) in entries.Index())
                ScheduleLocalNotification((index + 1) * TestSpacingSeconds, entry.ToContent());
        }

        foreach (var entry in entries)
        {
            var delay =
                TimeSpan.FromDays(entry.NotificationDay < 0 ? entry.NotificationDay + 1 : entry.NotificationDay);
            if (entry.repeat)
                ScheduleLocalNotification(delay, entry.ToContent(), isRepeat: true);
            else
                ScheduleLocalNotification(Clock.Now + delay, entry.ToContent());
        }
    }

    void OnApplicationResume()
    {
        isAppForegound = true;
        CancelAllPendingLocalNotifications();
        PulseInMainScene().Forget();
    }

    async Task PulseInMainScene()
    {
        await Wait.Until(() => Stage.ActiveScene.Name == MainSceneName, Lifetime);
        Contexts.sharedInstance.core.isSetNotification = false;
        await Wait.NextFrame(Lifetime);
        Contexts.sharedInstance.core.isSetNotification = true;
    }

    void Trace(string message)
    {
        if (isDebug)
            Log.Info(message);
    }
}
