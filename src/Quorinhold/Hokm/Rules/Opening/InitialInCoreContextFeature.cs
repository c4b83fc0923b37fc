using Quorinhold.Hokm.Online;
using Quorinhold.Monetization.Markets;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Rules.Opening;

/// <summary>Prepares Core when the card game opens, and says for how long a search may be cancelled.</summary>
sealed class InitialInCoreContextFeature : Feature
{
    public InitialInCoreContextFeature(Contexts contexts) : base("InitialInCoreContextFeature")
    {
        Add(new InitialCoreEntitiesSystem(contexts));
        Add(new ActiveCancelMatchMakingBTNSystem(contexts));
        Add(new deActiveCancelMatchMakingBTNSystem(contexts));
        Add(new deActiveCancelMatchMakingBTNWithMatchFoundSystem(contexts));
        Add(new deActiveCancelMatchMakingBTNWithStartSystem(contexts));
    }
}

sealed class InitialCoreEntitiesSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.HokmGameLunched)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        Core.isSetGameLoadingData = true;
        Core.ReplaceCountry(CountryUtility.GetCurrentCountry());
    }
}

/// <summary>A search may be cancelled from the moment its room is entered until the match is found.</summary>
sealed class ActiveCancelMatchMakingBTNSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.JoinedRoom)
{
    // The one whose entry fills the room, or who enters it again, comes to a match that is found already.
    protected override bool Applies(GameEntity entity) =>
        !Game.isMatchFound && Room is { HasStarted: false } room && room.PlayerCount < room.MaxPlayers;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        // Set anew, so that the button hears of every room.
        Core.isCanCancelMatchMaking = false;
        Core.isCanCancelMatchMaking = true;
    }
}

sealed class deActiveCancelMatchMakingBTNSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.PlayerEnteredRoom)
{
    protected override bool Applies(GameEntity entity) => Room is { PlayerCount: Seats.Count };

    protected override void Execute(IReadOnlyList<GameEntity> entities) => Core.isCanCancelMatchMaking = false;
}

/// <summary>However the match was found, by people who filled the room or by bots after the wait.</summary>
sealed class deActiveCancelMatchMakingBTNWithMatchFoundSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.MatchFound)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities) => Core.isCanCancelMatchMaking = false;
}

sealed class deActiveCancelMatchMakingBTNWithStartSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.Start)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities) => Core.isCanCancelMatchMaking = false;
}
