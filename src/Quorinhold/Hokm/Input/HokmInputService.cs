using Quorinhold.App.Audio;
using Quorinhold.App.Menu;
using Quorinhold.App.Registry;
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Rules;
using Quorinhold.Hokm.Views;
using Quorinhold.Monetization.Ads;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Input;

/// <summary>
/// The handlers that the card game's controls are bound to. They only state wishes in the contexts, for the systems
/// to carry out in their next run.
/// </summary>
sealed partial class HokmInputService : SceneSingleton<HokmInputService>
{
    const int DefaultMap = 0;
    const float AdOpeningSeconds = 2;

    bool isLeavingFinalScreen;

    /// <inheritdoc cref="SceneSingleton{T}.Required"/>
    public static HokmInputService instance => Required;

    static CoreContext Core => Contexts.sharedInstance.core;

    static GameContext Game => Contexts.sharedInstance.game;

    /// <summary>Asks for all four seats to be emptied.</summary>
    public static void RemoveSpots()
    {
        foreach (var seat in Seats.All)
            Game.CreateEntity().AddRemoveSpot(seat);
    }

    public void ClickOnOfflineGameBtn()
    {
        SetDefaultMapSet();
        OnClickSelectBotLevel1();
        HokmViewService.instace.BotLevel1Toggle?.IsOn = true;
        Core.isOfflineGame = true;
        Core.isOnlineGame = Core.isTrophyBoosterSelected = Core.isXpBoosterSelected = false;
    }

    public void OnClickSelectBotLevel1() => SelectBotLevel(1);

    public void OnClickSelectBotLevel2() => SelectBotLevel(2);

    public void OnClickSelectBotLevel3() => SelectBotLevel(3);

    public void StartOfflineGame()
    {
        Preferences.Delete(PlayerPrefsKey.OfflineRoomProperties);
        Game.isRequestConnectToFhoton = true;
        Core.isFakeOnline = false;
    }

    public void OnClickPlayOnline() => Game.ReplaceReqestToUseMap(Core.selectMapBeforeSelectBooster.value);

    public void SetDefaultMapSet() => Core.ReplaceSelectedMap(DefaultMap);

    public void OnClickXPBooster() => Core.isXpBoosterSelected = !Core.isXpBoosterSelected;

    public void OnClickTrophyBooster() => Core.isTrophyBoosterSelected = !Core.isTrophyBoosterSelected;

    /// <summary>Ignored until the hakem's first cards have come, which the rest of the deal counts on.</summary>
    /// <param name="Hokm">The number of a <see cref="HokmType"/>.</param>
    public void SelectHokm(int Hokm)
    {
        if (Game.CardsInHands.Count > 0)
            Game.ReplaceRequestedHokm(Hokm);
    }

    public void OnClickLeaveGame()
    {
        // Between rounds and during a return nobody is seated, so there is no one to announce as leaving.
        if (Game.selfEntity is { hasPlayer: true } self && PhotonService.Client.CurrentRoom is not null)
            Game.CreateEntity().AddPhotonMessagePlayerLeaveGame(self.player.UserId);
        else
            OnClickBackToMainMenuReconnect();
    }

    public void OnClickReconnect()
    {
        // A retry finds the flag still set.
        Game.isReconnectGame = false;
        Game.isReconnectGame = true;
    }

    public void OnClickRematch()
    {
        if (Core.isOfflineGame)
            Core.isRematch = true;
    }

    public void OnClickBackToMainMenu() => Core.CreateEntity().isBackToMainMenu = true;

    public void OnClickBackToMainMenuReconnect()
    {
        InterruptedMatch.Forget();
        Preferences.Delete(PlayerPrefsKey.OfflineRoomProperties);
        OnClickBackToMainMenu();
    }

    public void OnClickBackToMainMenuEndGame()
    {
        Preferences.Delete(PlayerPrefsKey.LastRoomName);
        Preferences.Delete(PlayerPrefsKey.OfflineRoomProperties);
        RemoveSpots();
        isLeavingFinalScreen = true;
        if (VelmorApp.Services.Get<IAdController>() is not { } ads || !ads.isInterstisialChainReady())
        {
            Return();
            return;
        }

        ads.ShowInterstisialChain(Return);

        // An ad that fails to show is never closed, and this screen has no other way out.
        After(AdOpeningSeconds, () =>
        {
            if (!ads.IsAnyAdShowing)
                Return();
        });

        void Return()
        {
            if (!isLeavingFinalScreen)
                return;

            isLeavingFinalScreen = false;
            AudioService.Play(sounds => sounds.mus_menu_Long);
            OnClickBackToMainMenu();
        }
    }

    public void OnClickCancelMatchFound()
    {
        AudioService.Play(sounds => sounds.mus_menu_Long);
        HokmAudioService.Stop(sounds => sounds.MatchFounding);
        RemoveSpots();
        Core.CreateEntity().isCancelMatchMaking = true;
    }

    public void BackToQuorinhld()
    {
        if (!VelmorApp.Services.IsRegistered<IVelmorAudioService>())
            return;
        HokmAudioService.Stop(sounds => sounds.MatchFounding);
        GameCanvasesHolder.Required.enable();
    }

    public void ToolBarShopBtn() => Signals.Send("Landing", "MainMenu", 0);

    public void SendBackSignal() => HokmSignals.Send("Back");

    static void SelectBotLevel(int level) =>
        (Core.isBotLevel1, Core.isBotLevel2, Core.isBotLevel3) = (level == 1, level == 2, level == 3);
}
