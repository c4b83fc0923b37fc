namespace Quorinhold.App.Startup;

/// <summary>Presses the back key whenever the back-button signal is sent. Two at once would go back twice.</summary>
sealed class InputEventSystem : Component
{
    public static readonly SignalId BackButton = ("Input", "BackButton");

    IDisposable? subscription;

    protected override void OnEnable() => subscription = Signals.Listen(BackButton, signal =>
    {
        // The key itself sends the signal too, once it has been handled.
        if (signal.Value is not Input)
            Input.Current.Back();
    });

    protected override void OnDisable() => subscription?.Dispose();
}

/// <summary>Keeps exactly one <see cref="InputEventSystem"/> active as scenes come and go.</summary>
sealed class EventSystemManager : PersistentSingleton<EventSystemManager>
{
    protected override void OnClaimed()
    {
        Stage.SceneLoaded += KeepFirst;
        Stage.SceneUnloaded += KeepFirst;
    }

    static void KeepFirst(Scene changed)
    {
        foreach (var surplus in Stage.FindAll<InputEventSystem>().Skip(1).ToList())
            surplus.Owner.Active = false;
    }
}
