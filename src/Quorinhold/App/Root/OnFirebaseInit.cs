namespace Quorinhold.App.Root;

/// <summary>Notes in the log that the Firebase sink has come up.</summary>
sealed class OnFirebaseInit : Component
{
    public bool isDebug { get; init; }

    public void OnFirebaseInitSucces()
    {
        if (isDebug)
            Log.Info("Firebase is initialised.");
    }
}
