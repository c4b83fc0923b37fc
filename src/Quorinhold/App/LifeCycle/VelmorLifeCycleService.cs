using Quorinhold.App.Registry;

namespace Quorinhold.App.LifeCycle;

/// <summary>Tells services when the game goes to the background or quits, and when it comes back.</summary>
interface IVelmorLifeCycleService
{
    /// <summary>Raised on a pause and on quitting, so it can come twice in a row.</summary>
    Action? onApplicationPause { get; set; }

    /// <summary>Raised only after a recorded pause.</summary>
    Action? onApplicationResume { get; set; }

    void ApplicationQuit();
}

sealed class VelmorLifeCycleService()
    : LifeCycleRelay<VelmorLifeCycleService>(
        "VelmorLifeCycleServiceKey", " LifeCycleService Quitting", "LifeCycleService Resuming"),
        IVelmorLifeCycleService
{
    public Action? onApplicationPause { get => Paused; set => Paused = value; }

    public Action? onApplicationResume { get => Resumed; set => Resumed = value; }

    protected override void OnClaimed() => VelmorApp.Services.Register<IVelmorLifeCycleService>(this);
}
