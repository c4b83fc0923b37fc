using Quorinhold.App.Root;

namespace Quorinhold.Hokm.Online.Interruptions;

/// <summary>The steps by which an interrupted or finished round leaves the screen.</summary>
static class MatchScene
{
    public static HokmGameController Controller => HokmGameController.Required;

    /// <summary>Takes the cards off the table and empties the Game context.</summary>
    public static void Clear()
    {
        Controller.ReadyGameForResetContext();
        Controller.ResetGameContext();
    }

    public static void GoToMainMenu(this CoreContext core) => core.CreateEntity().isBackToMainMenu = true;

    /// <summary>
    /// Stops the waits for the next round and for the result. They live in Core, which no reset clears.
    /// </summary>
    public static void StopRoundWaits(this CoreContext core)
    {
        core.isResetTimer = false;
        core.isCanReset = false;
        core.isCreateEndRound = false;
    }
}
