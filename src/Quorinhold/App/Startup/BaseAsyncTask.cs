namespace Quorinhold.App.Startup;

/// <summary>What a start task reports its progress to.</summary>
interface ILoadingSceneController
{
    void LoginAsGuest();

    void AutomaticLogin();

    /// <summary>Hides the loading view once the next scene has loaded.</summary>
    void UnloadLoadingScene();

    void UpdateProgress();
}

/// <summary>
/// Work that must be done before the menu opens. It sits on the object of the loading scene's controller.
/// </summary>
class BaseAsyncTask : Component
{
    public event Action? onComplete;

    public int current { get; private set; }

    /// <summary>The task's share of the progress bar.</summary>
    public int max { get; init; } = 1;

    public bool debug { get; init; }

    /// <summary>
    /// Whether the task only keeps the loading view up: the next scene is loaded behind the view without waiting for
    /// it, and shown once it is done.
    /// </summary>
    public virtual bool onlyHoldsTheView => false;

    public ILoadingSceneController? controller { get; private set; }

    public void SetController(ILoadingSceneController controller) => this.controller = controller;

    /// <summary>Runs the task. One that failed is run again when the player retries.</summary>
    public async Task Action()
    {
        if (debug)
            Log.Info($"{this} Starting Action");
        await LoadAction();
        onComplete?.Invoke();
        if (debug)
            Log.Info($"{this} End Action");
    }

    public void IncreaseValue(int amount)
    {
        current = Math.Min(current + amount, max);
        (controller ?? throw new InvalidOperationException($"{this} is not on the loading controller's object."))
            .UpdateProgress();
    }

    /// <summary>
    /// The work itself, ending in <see cref="IncreaseValue"/>. Its failure's message is shown to the player.
    /// </summary>
    protected virtual Task LoadAction() => Task.CompletedTask;
}
