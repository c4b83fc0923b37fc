using Quorinhold.App.Registry;

namespace Quorinhold.App.Startup;

/// <summary>
/// Runs the start tasks on its object side by side, loads the next scene when all but those that only hold the view up
/// are done, and gives way to it once those are done too.
/// With neither hand-over flag set, the login page decides when.
/// </summary>
sealed class SceneController : Component, ILoadingSceneController
{
    readonly Dictionary<BaseAsyncTask, Task> runs = [];
    List<BaseAsyncTask> actionsBeforeLoad = [];

    public event Action? ProgressChanged;

    /// <summary>A start task failed. Loading stands still until <see cref="Retry"/>.</summary>
    public event Action<Exception>? Failed;

    public required SceneLoader sceneLoader { get; init; }
    public required View view { get; init; }
    public SceneObject? loginPage { get; init; }

    /// <summary>Hides the view <see cref="delayAutomaticLoading"/> seconds after the next scene is up.</summary>
    public bool automaticLoading { get; init; }

    public float delayAutomaticLoading { get; init; }

    /// <summary>Hides the view only on <see cref="UnloadLoadingScene"/>.</summary>
    public bool waitForUnLoadingSignal { get; init; }

    public bool debug { get; init; }
    public int progress { get; private set; }
    public int max { get; private set; }

    public void LoginAsGuest() => view.Hide();

    public void AutomaticLogin() => view.Hide();

    public void UnloadLoadingScene()
    {
        Log.Info($"{sceneLoader.Progress}");
        view.Hide();
    }

    public void UpdateProgress()
    {
        progress = actionsBeforeLoad.Sum(task => task.current);
        ProgressChanged?.Invoke();
    }

    /// <summary>Runs the failed tasks again. Those that are done or still running are left alone.</summary>
    public void Retry() => Load().Forget();

    public void HideComplete() => Stage.Unload(Owner.Scene.Name).Forget();

    protected override void OnCreate()
    {
        VelmorApp.Services.Register<ILoadingSceneController>(this);
        if (automaticLoading)
            sceneLoader.Activated += () => After(delayAutomaticLoading, () => HandOverOnceHeld().Forget());
        else if (!waitForUnLoadingSignal)
            sceneLoader.Loaded += () => loginPage?.Active = true;
        loginPage?.Active = false;

        actionsBeforeLoad = [.. Owner.GetAll<BaseAsyncTask>()];
        actionsBeforeLoad.ForEach(task => task.SetController(this));
        max = actionsBeforeLoad.Sum(task => task.max);
    }

    protected override void OnStart() => Load().Forget();

    protected override void OnDisable()
    {
        if (VelmorApp.Services.Get<ILoadingSceneController>() == this)
            VelmorApp.Services.Unregister<ILoadingSceneController>();
    }

    async Task Load()
    {
        Trace("SceneController Starting");
        foreach (var task in actionsBeforeLoad)
        {
            if (runs.GetValueOrDefault(task) is null or { IsCompleted: true, IsCompletedSuccessfully: false })
                runs[task] = task.Action();
        }

        try
        {
            // One at a time as they end, so that a failure is not hidden behind a task that waits for the failed one.
            // The next scene loads behind the view while those that only hold it up still run.
            for (var running = runs.Where(run => !run.Key.onlyHoldsTheView).Select(run => run.Value).ToList();
                 running.Count > 0;)
            {
                var ended = await Task.WhenAny(running);
                running.Remove(ended);
                await ended;
            }
        }
        catch (Exception exception)
        {
            Log.Warning($"Start-up failed: {exception.Message}");
            Failed?.Invoke(exception);
            return;
        }

        Trace("SceneController all Done");
        await sceneLoader.Load();
    }

    async Task HandOverOnceHeld()
    {
        await Task.WhenAll(runs.Where(run => run.Key.onlyHoldsTheView).Select(run => run.Value));
        HandOver();
    }

    /// <summary>
    /// Gives way to the scene loaded behind the view. Nearly all that the launch has built by now, the menu and the
    /// screens built behind it among it, lives as long as the game, and it was made in the youngest generation: the
    /// first young collection would copy all of it, some 8 MB for 25 to 30 ms, wherever that fell, mostly in the first
    /// screen that the player opens. So it is moved to the oldest generation here, while the view still covers the
    /// scene: the first collection copies it out of the youngest, and the second finds it all alive and takes it on
    /// where it lies, in a few milliseconds.
    /// </summary>
    void HandOver()
    {
        GC.Collect();
        GC.Collect();
        view.Hide();
    }

    void Trace(string message)
    {
        if (debug)
            Log.Info(message);
    }
}
