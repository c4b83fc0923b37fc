using Quorinhold.App.Registry;

namespace Quorinhold.App.LifeCycle;

/// <summary>Tells services when the game goes to the background or quits, and when it comes back.</summary>
public interface IVelmorLifeCycleService
{
    /// <summary>Raised on a pause and on quitting, so it can come twice in a row.</summary>
    Action? onApplicationPause { get; set; }

    /// <summary>Raised only after a recorded pause.</summary>
    Action? onApplicationResume { get; set; }

    void ApplicationQuit();
}

public sealed class VelmorLifeCycleService : PersistentSingleton<VelmorLifeCycleService>, IVelmorLifeCycleService
{
    const string Background = "1";
    const string Foreground = "0";

    public string PausePrefesKey { get; init; } = "VelmorLifeCycleServiceKey";

    public bool enableLog { get; init; }

    public Action? onApplicationPause { get; set; }

    public Action? onApplicationResume { get; set; }

    public void ApplicationQuit() => FrameLoop.Current.RequestQuit();

    protected override void OnClaimed() => VelmorApp.Services.Register<IVelmorLifeCycleService>(this);

    protected override void OnStart()
    {
        if (enableLog)
        {
            onApplicationPause += () => Log.Info(" LifeCycleService Quitting");
            onApplicationResume += () => Log.Info("LifeCycleService Resuming");
        }

        FrameLoop.Current.Quitting += EnterBackground;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            EnterBackground();
        }
        else if (Preferences.GetString(PausePrefesKey) == Background)
        {
            Preferences.SetString(PausePrefesKey, Foreground);
            onApplicationResume?.Invoke();
        }
    }

    protected override void OnQuit() => Preferences.SetString(PausePrefesKey, Foreground);

    void EnterBackground()
    {
        Preferences.SetString(PausePrefesKey, Background);
        onApplicationPause?.Invoke();
    }
}
