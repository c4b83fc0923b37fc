/*
 * Checks how the scenes are wired when the real game starts: the order of the system groups, the
 * services on offer, and what a menu leaves behind. The constructor starts the game, and the tests
 * wait for the menu or its controller before they look. VisitBoard goes to the crossword board and
 * back, which replaces the first menu with a new one, so a test can compare the two or act while
 * neither is up.
 */
using Quorinhold.App.Registry;
using Quorinhold.App.Root;
using Quorinhold.App.Ui;
using Quorinhold.Crossword;
using Quorinhold.Hokm.Audio;

namespace Quorinhold.Tests.App;

/// <summary>What the scenes put together.</summary>
public sealed class CompositionTests : GameTest
{
    /// <summary>
    /// Services expected both at the first menu and at a later one. Both sides are sorted before
    /// they are compared, so the order here is free, but a service added to or dropped from the
    /// game must change this list.
    /// </summary>
    static readonly string[] LastingServices =
    [
        "IAdController", "IAnalyticService", "IVelmorPurchaseManager", "IExchangeRateService", "IZYVCurrencyService",
        "IZYVCurrencyCallbackService", "IZYVInventoryService", "IZYVInventoryCallbackService",
        "IZYVTransactionService", "IZYVTransactionCallbackService", "IZYVSaveService", "IZYVTimeService",
        "IZYVRewardView", "IZYVTooltipService", "ILeaderboardAvatarService", "IVelmorAudioService",
        "IVelmorLifeCycleService", "IInternetChecker", "IVelmorNotificationService", "IVelmorRateUs",
    ];

    public CompositionTests() => Game.Start();

    [Fact]
    public void The_tree_runs_logic_then_events_and_clean_up_then_pause_and_reset()
    {
        Game.Until(() => HokmGameController.Instance is not null);
        var root = HokmGameController.Required.systems;

        Assert.Equal(["QuorinholdFeature", "NakamaFeature", "HokmAllFeature"], Members(root));
        Assert.Equal(["IAPQuorinholdFeature"], Members(root.Systems[0]));
        // The comparison covers the order as well as the names, so moving a group fails the test.
        // Events come before the clean-up of the same context, and the reset of the match stays
        // last.
        Assert.Equal(
            [
                "OrvaneFeature", "TimeFeature", "PhotonFeature", "_HokmBackendFeature", "_HokmOrvaneFeature",
                "RepublishProfileSystem", "UpdatesAvatarURL_UpdateAvatarURL_System", "LeaderboardFeature",
                "SetPlayerPropertiesFeature", "HokmLogicFeature", "LevelUpFeature", "StatisticsFeature", "SetCustomRoomPropertiesFeature",
                "InAppPurchaseSuccessSystem", "SetPlayerPrefsFeature", "ConnectionLostFeature", "AudioFeature",
                "HapticsFeature", "GameEventSystems", "GameCleanupSystems", "CoreEventSystems", "CoreCleanupSystems",
                "FoundationEventSystems", "FoundationCleanupSystems", "UiEventSystems", "UiCleanupSystems",
                "PauseAndResumeHandlerSystem", "ResetAndEndMatchFeature",
            ],
            Members(root.Systems[2]));

        static IEnumerable<string> Members(ISystem group) =>
            ((Feature)group).Systems.Select(system => system.GetType().Name);
    }

    [Fact]
    public void Every_service_is_there_for_the_first_menu_and_all_but_the_loader_for_a_later_one()
    {
        Game.Until("MainMenu");
        // The loader's service is there at first because the loading scene is still up; it goes
        // once that scene is gone.
        Assert.Equal(LastingServices.Append("ILoadingSceneController").Order(), Registered());

        Game.UntilGone("Loading");
        VisitBoard();

        Assert.Equal(LastingServices.Order(), Registered());

        static IEnumerable<string> Registered() => VelmorApp.Services.Interfaces.Select(type => type.Name).Order();
    }

    [Fact]
    public void A_menu_that_is_left_stops_collecting_and_the_next_one_ends_a_forgotten_wait()
    {
        Game.Until(() => Game.CanTap("Settings"));
        // Taken before the menu is left, because HokmGameController.Required leads to the new
        // menu's controller afterwards.
        var oldGroups = (Feature)HokmGameController.Required.systems.Systems[^1];
        var oldAudio = oldGroups.Systems.OfType<AudioFeature>().Single();

        VisitBoard(meanwhile: () =>
        {
            Contexts.sharedInstance.core.ReplaceMusicState(0);
            // Run by hand after the music state has changed: the mixer stays unmuted, which shows
            // that the old feature no longer collects changes.
            oldAudio.Execute();
            Assert.False(SoundMixer.Current.IsMuted("Music"));
            // Left open on purpose. The tap on Settings at the end needs the next menu to have
            // ended this wait.
            LoadingError.Required.ShowLoading();
        });

        Game.Tap("Settings");
    }

    /// <summary>
    /// The action runs while the board is up, after the old menu is left and before the new one is
    /// built.
    /// </summary>
    void VisitBoard(Action? meanwhile = null)
    {
        Game.Tap("Games/Crossword");
        Game.Until("Board");
        meanwhile?.Invoke();
        CrosswordScenes.ReturnToMenu();
        Game.Until("MainMenu");
    }
}
