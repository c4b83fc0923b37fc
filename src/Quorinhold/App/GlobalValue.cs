namespace Quorinhold.App;

/// <summary>Sets the debug-log switch that the crossword and its services share.</summary>
sealed class GlobalValue : Component
{
    static readonly RunLocal<bool> Switch = new();

    public static bool debug => Switch.Value;

    public bool isDebug { get; init; }

    /// <summary>Logs the message while the switch is on.</summary>
    public static void Trace(string message)
    {
        if (debug)
            Log.Info(message);
    }

    protected override void OnCreate() => Switch.Value = isDebug;
}
