using Quorinhold.App.LifeCycle;
using Quorinhold.Hokm.Online;

namespace Quorinhold.Hokm.Rules.Maps;

/// <summary>Selects a requested map if the player can pay for it; for an online map it starts the search too.</summary>
sealed class CheckforUsingMapSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.ReqestToUseMap)
{
    readonly Func<int, bool> canPayEntry = contexts.CanPayEntry;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var id = entities[0].reqestToUseMap.value;
        if (!canPayEntry(id) || Core.GetEntityWithMap(id) is not { } map) return;

        if (map.mapMoodType.value == MapGameMoodType.Offline) Select(id, online: false);
        else MotrixLifeCycleService.Required.CheckInternetConnection(isReachable => Search(id, isReachable));
    }

    void Select(int id, bool online)
    {
        Core.ReplaceSelectedMap(id);
        Core.isOnlineGame = online;
        Core.isOfflineGame = !online;
    }

    void Search(int id, bool isReachable)
    {
        // The answer can take seconds, in which the player may have started another match.
        if (Room is not null) return;
        if (!isReachable)
        {
            Core.isShowNoInternet = true;
            return;
        }

        Select(id, online: true);
        Game.isRequestConnectToFhoton = false;
        Game.isRequestConnectToFhoton = true;
        Game.requestConnectToFhotonEntity?.AddTimer(0);
        (Core.isBotLevel1, Core.isBotLevel2, Core.isBotLevel3) = (false, false, false);

        // Left over from the last search, it would have a match between people counted as one against bots.
        Core.isFakeOnline = false;
        HokmSignals.Send("GoToMatchFound");
    }
}

/// <summary>Tells the views how the selected map is won.</summary>
sealed class SetSelectedMapDetailesSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.SelectedMap)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        if (Core.CurrentMap is not { hasMapRounds: true } map) return;

        Core.isMapOnRound = true;
        Core.isMapOnScore = false;
        Core.ReplaceRoundOfRequestedMap(map.mapRounds.value);
        Core.ReplaceScoreOfRequestedMap(0);
    }
}
