/*
 * Sets up the game in the order of Build: services first, then the update and rating popups, and
 * last the start tasks, which go on the object that LoadingScreen.Build returns. That object holds
 * the scene controller, whose loader is set to add the main menu scene. Single components go
 * through Service.Add, which gives each a root object named after its type, while larger groups
 * have builders of their own. The order within PlaceServices matters, because some builders use
 * services placed before them.
 */
using Quorinhold.App;
using Quorinhold.App.Audio;
using Quorinhold.App.Connectivity;
using Quorinhold.App.Language;
using Quorinhold.App.LifeCycle;
using Quorinhold.App.Startup;
using Quorinhold.App.Ui;
using Quorinhold.Backend;
using Quorinhold.Economy;
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Online.Switch;
using Quorinhold.Scenes.Ads;
using Quorinhold.Scenes.Hokm;
using Quorinhold.Scenes.Rewards;
using Quorinhold.Scenes.Services;
using Quorinhold.Scenes.Shell;
using Quorinhold.Scenes.Stores;
using Quorinhold.Services.Notifications;
using Velmor.Platform.Dialogs;

namespace Quorinhold.Scenes;

/// <summary>The first scene, loaded once: it brings up the services that live as long as the game.</summary>
static class LoadingScene
{
    /// <summary>
    /// The views that can come up over a match or a search, which must stay the last view that systems saw.
    /// </summary>
    static readonly UiSignalReceiver.MyUiViewName[] QuietViews =
    [
        new(UpdatePopup.Category, UpdatePopup.Name),
        new(HokmScreens.Category, MatchMenu.Name),
        new(HokmScreens.Category, MatchMenu.LeaveName),
        new("Landing", "SettingsPanel"),
        new("Leaderboard", "PeriodReward"),
        new(PackShop.Category, PackShop.Name),
    ];

    public static void Build()
    {
        PlaceServices();
        UpdatePopup.Build();
        RatePopups.BuildStarPrompt();
        RatePopups.BuildCrosswordPrompt();
        AddStartTasks(LoadingScreen.Build());
    }

    static void PlaceServices()
    {
        Service.Add<GlobalValue>();
        Service.Add<EventSystemManager>().Owner.Add<InputEventSystem>();
        Service.Add<VelmorAudioService>();
        Service.Add(new UiSignalReceiver { ignoreViews = QuietViews });
        // The life-cycle services come before EconomyServices.Build, whose timers subscribe to
        // one, and before BuildNotifications, which follows its pauses.
        Service.Add<VelmorLifeCycleService>();
        Service.Add<MotrixLifeCycleService>();
        EconomyServices.Build();
        Service.Add<PhotonService>();
        Service.Add<DisableGameObjectService>();
        Service.Add<InternetChecker>();
        Service.Add<GlobalInternetCheck>();
        BusyOverlay.Build();
        RewardScreens.Build();
        RemoteServices.BuildAnalytics();
        RemoteServices.BuildNotifications();
        NativeDialogs.Current = new InWindowDialogs();
        AdServices.Build();
        Service.Add<VelmorNakamaService>();
        StoreServices.Build();
        PackShop.Build();
        // Stays last, as the economy starts on the store and the game server placed just above.
        EconomyServices.BuildBootstrap();
    }

    /// <summary>
    /// The tasks must share the controller's object, so the loading screen has to be built before
    /// this runs.
    /// </summary>
    static void AddStartTasks(SceneObject controller)
    {
        controller.Add<AsyncLoadLocalizationLang>();
        controller.Add<AsyncInitFoundation>();
        controller.Add<AsyncInitNotification>();
        controller.Add(new FakeTimeAsync { time = 1.2f });
        controller.Add(new InitilizeMotrixGamingService
        {
            StartServices = _ => NetworkProbe.Ping(TimeSpan.FromSeconds(3)),
        });
    }
}
