namespace Quorinhold.App.Root;

/// <summary>Notes in the log that the Firebase sink has come up; bound to both of its start events.</summary>
sealed class OnFirebaseInit : Component
{
    public bool isDebug { get; init; }

    public void OnFirebaseInitSucces()
    {
        if (isDebug)
            Log.Info("Firebase is initialised.");
    }

    /// <summary>A failed start of the sink needs nothing from here: the other sinks go on.</summary>
    public void OnFirebaseInitFail()
    {
    }
}
