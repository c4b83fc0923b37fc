using Quorinhold.App.Root;
using Quorinhold.Hokm.Input;
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Rules.Maps;

namespace Quorinhold.Hokm.Views.Menu;

/// <summary>What a tap on the <see cref="MapView"/> of this object does.</summary>
sealed class SelectMap : HokmBaseView
{
    int MapId => Owner.Require<MapView>().MapId;

    public void ONClick()
    {
        Core.isFakeOnline = false;
        if (Core.isOnlineGame)
        {
            if (!Contexts.sharedInstance.CanPayEntry(MapId))
            {
                Core.isShowNotEnoughCurrency = true;
                return;
            }

            PrepareSearch();
        }

        if (Core.isOfflineGame)
            Core.ReplaceSelectedMap(MapId);
        Acknowledge();
    }

    /// <summary>For the card of a map that is not open yet.</summary>
    public void ONClickShowComingSoon()
    {
        Core.isShowComingSoonView = true;
        Acknowledge();
    }

    static void Acknowledge()
    {
        HokmAudioService.Play(sounds => sounds.checkbox);
        HapticMotor.Current.Play(HapticPreset.LightImpact);
    }

    void PrepareSearch()
    {
        // The listeners hear only the removal, which greys the search's cancel button.
        Core.isCanCancelMatchMaking = true;
        Core.isCanCancelMatchMaking = false;

        Core.ReplaceSelectMapBeforeSelectBooster(MapId);
        Core.CreateEntity().isShowSelectBoosterView = true;
        Core.isTrophyBoosterSelected = Core.isXpBoosterSelected = false;
        Core.isShowReadyForSatrtView = true;

        Game.isMatchMaking = Game.isConnectedToMaster = Game.isJoinedRoom = false;
        if (PhotonService.Client.IsConnected)
            HokmGameController.Required.DisconnectFromPhoton();
        HokmInputService.RemoveSpots();
    }
}
