using Quorinhold.Hokm.Online;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Rules.Opening;

/// <summary>The first step of the deal: the cards from which the hakem names the trump.</summary>
sealed class HokmFeature : Feature
{
    public HokmFeature(Contexts contexts) : base("HokmFeature") => Add(new GiveCardsToHakemForSetHokmSystem(contexts));
}

/// <summary>The second step of the deal: the rest of the deck.</summary>
sealed class DealCardFeature : Feature
{
    public DealCardFeature(Contexts contexts) : base("DealCardFeature") =>
        Add(new SetHandStateForDealCardSystem(contexts));
}

/// <summary>The master's dealing. It only marks the cards: they reach the hands when the room reports them.</summary>
abstract class Dealer(Contexts contexts, Matcher<GameEntity> trigger) : GameRoomSystem(contexts, trigger)
{
    protected const int HakemsFirstCards = 5;

    protected abstract void Deal(int hakem);

    // The order to deal can be heard twice. Dealing from the empty deck would publish empty hands.
    protected sealed override bool Applies(GameEntity entity) => IsSteadyMaster && Game.CardsInDeck.Count > 0;

    protected sealed override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (Game.hakemEntity is not { } hakem) return;

        Deal(hakem.player.id);
        Game.CreateEntity().isDeckStateAfterDeal = true;
    }

    protected void Give(int seat, int count)
    {
        var deck = Game.CardsInDeck.ToList();
        Chance.Shuffle(deck);
        foreach (var card in deck.Take(count))
        {
            card.isDeckState = false;
            card.isHandStateForDeal = true;
            card.ReplacePlayerId(seat);
        }
    }
}

sealed class GiveCardsToHakemForSetHokmSystem(Contexts contexts) : Dealer(contexts, GameMatcher.MustSetHokm)
{
    protected override void Deal(int hakem) => Give(hakem, HakemsFirstCards);
}

sealed class SetHandStateForDealCardSystem(Contexts contexts) : Dealer(contexts, GameMatcher.DealOrder)
{
    const int FullHand = RoomTable.DeckSize / Seats.Count;

    protected override void Deal(int hakem)
    {
        foreach (var seat in Seats.All) Give(seat, seat == hakem ? FullHand - HakemsFirstCards : FullHand);

        // A hand is published whole, so the hakem's first cards are listed again.
        foreach (var card in Game.HandOf(hakem)) card.isHandStateForDeal = true;
    }
}
