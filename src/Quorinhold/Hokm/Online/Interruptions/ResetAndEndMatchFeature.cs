namespace Quorinhold.Hokm.Online.Interruptions;

/// <summary>Clears the table, for the next round or for the menu. It runs after everything else.</summary>
sealed class ResetAndEndMatchFeature : Feature
{
    public ResetAndEndMatchFeature(Contexts contexts) : base("ResetFeature")
    {
        Add(new EndGameAfterSelfPlayerQuitTheGameSystem(contexts));
        Add(new GoToMainMenuSystem(contexts));
        Add(new CancelMatchMakingSystem(contexts));
        Add(new HokmResetSystem(contexts));
    }
}
