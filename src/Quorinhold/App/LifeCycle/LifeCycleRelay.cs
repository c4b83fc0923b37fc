namespace Quorinhold.App.LifeCycle;

/// <summary>
/// Turns the engine's pause, resume and quit into two events. Quitting counts as a pause, and a resume is reported only
/// after a pause, which is recorded in a preference.
/// </summary>
abstract class LifeCycleRelay<T>(string pauseKey, string pauseLog, string resumeLog) : PersistentSingleton<T>
    where T : LifeCycleRelay<T>
{
    const string Background = "1";
    const string Foreground = "0";

    public string PausePrefesKey { get; init; } = pauseKey;

    public bool enableLog { get; init; }

    protected Action? Paused { get; set; }

    protected Action? Resumed { get; set; }

    public void ApplicationQuit() => FrameLoop.Current.RequestQuit();

    protected sealed override void OnStart()
    {
        if (enableLog)
        {
            Paused += () => Log.Info(pauseLog);
            Resumed += () => Log.Info(resumeLog);
        }

        FrameLoop.Current.Quitting += EnterBackground;
    }

    protected sealed override void OnPause(bool paused)
    {
        if (paused)
        {
            EnterBackground();
        }
        else if (Preferences.GetString(PausePrefesKey) == Background)
        {
            Preferences.SetString(PausePrefesKey, Foreground);
            Resumed?.Invoke();
        }
    }

    protected sealed override void OnQuit() => Preferences.SetString(PausePrefesKey, Foreground);

    void EnterBackground()
    {
        Preferences.SetString(PausePrefesKey, Background);
        Paused?.Invoke();
    }
}
