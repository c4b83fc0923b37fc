using Quorinhold.Economy;
using Quorinhold.Hokm.Online.Switch;
using Quorinhold.Hokm.Online.Writers;

namespace Quorinhold.App.Root;

/// <summary>The card game and the meta layer. The event systems near the end tell the views what the others changed.</summary>
sealed class HokmAllFeature : Feature
{
    public HokmAllFeature(Contexts contexts) : base("AllFeature")
    {
        Add(new OrvaneFeature(contexts));

        // TimeFeature

        // PhotonFeature

        Add(new _HokmBackendFeature(contexts));

        Add(new _HokmOrvaneFeature(contexts));

        // UpdatesAvatarURL_UpdateAvatarURL_System

        // LeaderboardFeature

        Add(new SetPlayerPropertiesFeature(contexts));

        // HokmLogicFeature

        // LevelUpFeature

        // StatisticsFeature

        Add(new SetCustomRoomPropertiesFeature(contexts));

        Add(new InAppPurchaseSuccessSystem(contexts));

        // SetPlayerPrefsFeature

        // ConnectionLostFeature

        // AudioFeature

        // HapticsFeature

        Add(new GameEventSystems(contexts));
        Add(new GameCleanupSystems(contexts));
        Add(new CoreEventSystems(contexts));
        Add(new CoreCleanupSystems(contexts));
        Add(new FoundationEventSystems(contexts));
        Add(new FoundationCleanupSystems(contexts));
        Add(new UiEventSystems(contexts));
        Add(new UiCleanupSystems(contexts));

        // PauseAndResumeHandlerSystem

        // ResetAndEndMatchFeature
    }
}
