/*
 * Steps are linked through entities and flags in the shared contexts, not direct calls: a
 * connection request leads to a connected state, which starts a search or a rejoin, and a filled
 * online room or a joined offline one sets isMatchFound.
 */
using Quorinhold.Hokm.Online.Interruptions;
using Quorinhold.Hokm.Online.Seating;

namespace Quorinhold.Hokm.Online.Matchmaking;

/// <summary>Gets a match into a room and fills its seats. It runs ahead of the match logic.</summary>
sealed class PhotonFeature : Feature
{
    public PhotonFeature(Contexts contexts) : base("PhotonFeature")
    {
        // This system and the next react to the same request; isOnlineGame or isOfflineGame
        // decides which one connects.
        Add(new ConnectedToPhotonSystem(contexts));
        Add(new ConnectedToPhotonInOfflineModeSystem(contexts));
        Add(new MatchMakingWithOnConenctingToMasterSystem(contexts));
        Add(new CreateMatchFoundWithJoinedRoomSystem(contexts));
        Add(new CreateMatchFoundWithJoinedRoomInOfflineModeSystem(contexts));
        Add(new DisconnectPhotonSystem(contexts));
        Add(new AssigningSpotWhenMasterClientCreateRoomSystem(contexts));
        Add(new RemovingSpotWhenPlayerLeavesBeforeRoomIsFullSystem(contexts));
        Add(new AssigningSpotForOfflineBotsSystem(contexts));
        Add(new AssigningSpotFoHalalMoodSystem(contexts));
        Add(new AddFakeOnlineBotsSystem(contexts));
        // Polls instead of reacting to a trigger, and acts only after three consecutive quiet runs
        // as master, so a change still under way restarts the count.
        Add(new ResumePendingStepSystem(contexts));
    }
}
