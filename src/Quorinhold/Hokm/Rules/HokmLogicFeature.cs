using Quorinhold.Hokm.Bots;
using Quorinhold.Hokm.Online.Interruptions;
using Quorinhold.Hokm.Online.Readers;
using Quorinhold.Hokm.Online.Seating;
using Quorinhold.Hokm.Online.Store;
using Quorinhold.Hokm.Rules.Cards;
using Quorinhold.Hokm.Rules.Maps;
using Quorinhold.Hokm.Rules.Opening;
using Quorinhold.Hokm.Rules.Time;
using Quorinhold.Hokm.Rules.Turns;
using Quorinhold.Meta.Boosters;

namespace Quorinhold.Hokm.Rules;

/// <summary>
/// The match, offline and online alike: first what the room reported is read, then the rules answer it. They change no
/// shared state themselves, but raise flags for the writers that run later in the frame.
/// </summary>
sealed class HokmLogicFeature : Feature
{
    public HokmLogicFeature(Contexts contexts) : base("LogicFeature")
    {
        Add(new InitialInCoreContextFeature(contexts));
        Add(new RoomPropertiesAfterReconnectSystem(contexts));
        Add(new OfflineRoomPropertiesAfterReconnectSystem(contexts));
        Add(new LoadFromPrefsFeature(contexts));
        Add(new CreateComponentFromRoomPropertiesForPlayersSpotSystem(contexts));
        Add(new PLayersSpotFeature(contexts));
        Add(new CreateComponentFromRoomPropertiesSystem(contexts));
        Add(new BackToMainWhenSelfPLayerLeaveSystem(contexts));
        Add(new ReconnectFeature(contexts));
        Add(new StartGameFeature(contexts));
        Add(new CardFeature(contexts));
        Add(new EndGameFeature(contexts));
        Add(new MapsFeature(contexts));
        Add(new BoostersFeature(contexts));
        Add(new DealCardFeature(contexts));
        Add(new BotFeature(contexts));
        Add(new HokmFeature(contexts));
        Add(new TimeOutFeature(contexts));
        Add(new TurnFeature(contexts));
        Add(new RoundFeature(contexts));
        Add(new GiveTheWinnerMapPriceSystem(contexts, new OncePerMatch(Maps.MapEntry.PrizeMark)));

        // Last, so that it sees a start in the frame in which the clock has raised it.
        Add(new RecordRunningMatchSystem(contexts));
    }
}
