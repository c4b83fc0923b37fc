/*
 * Hands the host the hooks to run around startup, the name of the scene to open first and a
 * builder for each scene.
 */
using Quorinhold.App.Language;
using Quorinhold.App.Registry;
using Quorinhold.App.Splash;
using Quorinhold.Economy;
using Quorinhold.Scenes;
using Quorinhold.Scenes.Crossword;
using Quorinhold.Services.Analytics;

namespace Quorinhold.App;

/// <summary>The game as a host runs it: its start hooks and its scenes.</summary>
public sealed class QuorinholdGame : IGame
{
    /// <summary>
    /// The phase tells when a hook is due, not its place in the list: the last entry belongs before
    /// the first scene. The market provider must be installed before the locale is resolved, or
    /// rules limited to a market would not apply; the locale in turn must be saved before the
    /// loading task reads it.
    /// </summary>
    public IEnumerable<StartHook> StartHooks =>
    [
        new(StartPhase.Registration, ContentJson.Describe),
        new(StartPhase.Registration, QuorinholdMarketProvider.Install),
        new(StartPhase.Registration, OrvaneHost.Install),
        new(StartPhase.BeforeSplash, NativeSplash.ResetState),
        new(StartPhase.BeforeSplash, NativeSplashBootView.ResetStatics),
        new(StartPhase.BeforeFirstScene, NativeSplashBoot.AutoStart),
        new(StartPhase.BeforeFirstScene, StartupLocaleResolver.Resolve),
        new(StartPhase.BeforeFirstScene, LegacyWalletMigration.Hook),
        new(StartPhase.BeforeFirstScene, LegacyWalletRecovery.ResetStatics),
        new(StartPhase.AfterFirstScene, NativeSplash.InstallFirstFrameProbe),
        new(StartPhase.BeforeFirstScene, AppMetricaActivator.Activate),
    ];

    public string FirstScene => SceneNames.Loading;

    /// <summary>
    /// Builders take no arguments, so the Persian and English boards share one that is not told
    /// which name was opened.
    /// </summary>
    public IReadOnlyDictionary<string, Action> Scenes { get; } = new Dictionary<string, Action>
    {
        [SceneNames.Loading] = LoadingScene.Build,
        [SceneNames.MainMenu] = MainMenuScene.Build,
        [SceneNames.PersianBoard] = BoardScenes.BuildLevels,
        [SceneNames.EnglishBoard] = BoardScenes.BuildLevels,
        [SceneNames.DailyBoard] = BoardScenes.BuildDaily,
    };
}
