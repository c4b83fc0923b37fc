namespace Quorinhold.Hokm.Online.Interruptions;

/// <summary>Reports trouble with the room service. It runs before the event systems, which tell the view.</summary>
sealed class ConnectionLostFeature : Feature
{
    public ConnectionLostFeature(Contexts contexts) : base("DisconnectFeature")
    {
        Add(new DisconnectInMatchMakingSystem(contexts));
        Add(new DisconnectInGameSystem(contexts));
        Add(new CreateRoomFailedSystem(contexts));
        Add(new PauseInMatchMakingSystem(contexts));
    }
}
