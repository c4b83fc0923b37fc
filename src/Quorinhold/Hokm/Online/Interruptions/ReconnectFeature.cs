namespace Quorinhold.Hokm.Online.Interruptions;

/// <summary>Offers, starts and gives up the return to an interrupted match.</summary>
sealed class ReconnectFeature : Feature
{
    public ReconnectFeature(Contexts contexts) : base("ReconnectFeature")
    {
        Add(new CreateReconnectComponentSystem(contexts));
        Add(new CheckLateReturnSystem(contexts));
        Add(new ReconnectGameSystem(contexts));
        Add(new CreateStartAfterRejoinRoomSystem(contexts));
        Add(new RejoinRefusedSystem(contexts));
    }
}
