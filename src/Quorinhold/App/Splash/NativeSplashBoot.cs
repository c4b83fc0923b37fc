namespace Quorinhold.App.Splash;

/// <summary>The ways to bring up the splash, of which there is at most one.</summary>
static class NativeSplashBoot
{
    public static bool IsActive => NativeSplashBootView.Current is not null;

    /// <summary>Plays the studio's splash, when the settings ask for that.</summary>
    public static void AutoStart()
    {
        if (NativeSplashSettings.Loaded is not { autoShowOnStartup: true } settings || IsActive)
            return;

        var view = Show(settings);
        view.StartRoutine(view.Play(gameLogo: null, progress: null, isReady: null));
    }

    public static NativeSplashBootView Show(NativeSplashSettings? settings) =>
        NativeSplashBootView.GetOrCreate(settings);

    /// <summary>Shows and plays the splash, as a routine for the caller to run.</summary>
    public static IEnumerable<Task?> Run(
        NativeSplashSettings? settings, Sprite? gameLogo, Func<float>? progress, Func<bool>? isReady) =>
        Show(settings).Play(gameLogo, progress, isReady);
}
