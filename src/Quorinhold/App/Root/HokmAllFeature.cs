/*
 * Assembles the systems of the card game and its meta layer into one branch, which
 * HokmGameController.OnStart adds to the root behind the children of AllFeature. Each frame the
 * controller executes the whole tree in the order of the Add calls and only then runs its Cleanup.
 * Moving a line therefore changes which systems see another's change in the same frame.
 */
using Quorinhold.Economy;
using Quorinhold.Hokm.Audio;
using Quorinhold.Hokm.Online.Interruptions;
using Quorinhold.Hokm.Online.Matchmaking;
using Quorinhold.Hokm.Online.Store;
using Quorinhold.Hokm.Online.Switch;
using Quorinhold.Hokm.Online.Writers;
using Quorinhold.Hokm.Rules;
using Quorinhold.Hokm.Rules.Time;
using Quorinhold.Meta.Leaderboards.Systems;
using Quorinhold.Meta.Levels;
using Quorinhold.Meta.Profiles;
using Quorinhold.Meta.Statistics;

namespace Quorinhold.App.Root;

/// <summary>
/// The card game and the meta layer. The event systems near the end tell the views what the others changed.
/// </summary>
sealed class HokmAllFeature : Feature
{
    public HokmAllFeature(Contexts contexts) : base("AllFeature")
    {
        Add(new OrvaneFeature(contexts));
        Add(new TimeFeature(contexts));
        Add(new PhotonFeature(contexts));
        Add(new _HokmBackendFeature(contexts));
        Add(new _HokmOrvaneFeature(contexts));
        Add(new RepublishProfileSystem(contexts));
        Add(new UpdatesAvatarURL_UpdateAvatarURL_System(contexts));
        Add(new LeaderboardFeature(contexts));
        Add(new SetPlayerPropertiesFeature(contexts));
        Add(new HokmLogicFeature(contexts));
        Add(new LevelUpFeature(contexts));
        Add(new StatisticsFeature(contexts));
        Add(new SetCustomRoomPropertiesFeature(contexts));
        Add(new InAppPurchaseSuccessSystem(contexts));
        Add(new SetPlayerPrefsFeature(contexts));
        Add(new ConnectionLostFeature(contexts));
        Add(new AudioFeature(contexts));
        Add(new HapticsFeature(contexts));
        // A system that changes what the views show belongs above its context's event systems;
        // from further down, its change is announced a frame later at the earliest.
        Add(new GameEventSystems(contexts));
        Add(new GameCleanupSystems(contexts));
        Add(new CoreEventSystems(contexts));
        Add(new CoreCleanupSystems(contexts));
        Add(new FoundationEventSystems(contexts));
        Add(new FoundationCleanupSystems(contexts));
        Add(new UiEventSystems(contexts));
        Add(new UiCleanupSystems(contexts));
        Add(new PauseAndResumeHandlerSystem(contexts));
        // Last, so its Execute comes after that of the whole tree.
        Add(new ResetAndEndMatchFeature(contexts));
    }
}
