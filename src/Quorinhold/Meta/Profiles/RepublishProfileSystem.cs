using Nakama;
using Quorinhold.Backend;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Profiles;

/// <summary>
/// Publishes the profile again when the server was out of reach as it was last submitted: once in each session, so
/// that it gets there as soon as the game is signed in again, also in a later run.
/// </summary>
sealed class RepublishProfileSystem(Contexts contexts) : IExecuteSystem
{
    ISession? triedIn;

    public void Execute()
    {
        if (!NakamaProfileService.IsPublishPending || !contexts.core.hasNickName
            || !VelmorNakamaService.HasInstance || VelmorNakamaService.Required is not { Session: { } session } service
            || session == triedIn || !service.CanReachServer())
            return;

        triedIn = session;
        contexts.core.CreateEntity().isUpdateAvatarURL = true;
    }
}
