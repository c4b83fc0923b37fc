namespace Quorinhold.Economy;

/// <summary>
/// The package raises its events in the middle of whatever call caused them. Systems hear of each through a one-frame
/// Foundation entity, made before the next frame's tree runs.
/// </summary>
static class DeferredMirror
{
    static FoundationContext Foundation => Contexts.sharedInstance.foundation;

    public static async Task Report(Action<FoundationEntity> describe)
    {
        await Wait.NextFrame();
        describe(Foundation.CreateEntity());
    }

    /// <summary>Reports a change of the player's data, and asks for it to be saved.</summary>
    public static Task ReportChange(Action<FoundationEntity> describe) => Report(entity =>
    {
        describe(entity);
        RequestSave();
    });

    public static void RequestSave() => Foundation.CreateEntity().isRequestSaveFoundation = true;
}
