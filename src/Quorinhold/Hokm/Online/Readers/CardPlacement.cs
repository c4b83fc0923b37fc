using Quorinhold.Protocol.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Readers;

/// <summary>Puts cards where the room's card lists say they are. An empty list moves nothing.</summary>
readonly struct CardPlacement(GameContext game)
{
    enum Pile { Deck, Hand, Ground, Out }

    /// <summary>Applies the entry if its key is that of a pile.</summary>
    public void Apply(string key, string ids)
    {
        if (key == Keys.deckCard) PutInDeck(CardsOf(ids));
        foreach (var seat in Seats.All)
        {
            if (game.GetEntityWithPlayerId(seat) is not { } owner) continue;

            if (key == Keys.Hand(seat)) PutInHand(CardsOf(ids), owner);
            else if (key == Keys.Ground(seat)) PutOnGround(CardsOf(ids), owner);
            else if (key == Keys.Out(seat)) PutOut(CardsOf(ids), owner);
        }
    }

    static void PutOnGround(List<GameEntity> cards, GameEntity owner)
    {
        // The report of a play can arrive after its trick was collected.
        if (cards is not [{ isOutStatePile: false } card]) return;

        card.ReplacePlayerId(owner.player.id);
        Move(card, Pile.Ground);
        WearBackOf(card, owner);
    }

    static void PutOut(List<GameEntity> cards, GameEntity owner)
    {
        foreach (var card in cards)
        {
            card.ReplacePlayerId(owner.player.id);
            Move(card, Pile.Out);
        }
    }

    /// <summary>
    /// The card's play crossed with the master's for the same seat, and lost: it is dealt to the hand anew.
    /// </summary>
    static void TakeBack(GameEntity card)
    {
        card.isInHandCard = false;
        card.ReplaceCardClickState(clickedCardKind.normal);
    }

    static void Move(GameEntity card, Pile pile)
    {
        card.isDeckState = pile == Pile.Deck;
        card.isHandState = pile == Pile.Hand;
        card.isGroundPileState = pile == Pile.Ground;
        card.isOutStatePile = pile == Pile.Out;
    }

    static void WearBackOf(GameEntity card, GameEntity? player)
    {
        if (player is { hasSpot: true }) card.ReplaceBackCardPlayerId(player.spot.value.BakCard);
    }

    void PutInDeck(List<GameEntity> cards)
    {
        foreach (var card in cards)
        {
            Move(card, Pile.Deck);
            WearBackOf(card, game.selfEntity);
        }
    }

    void PutInHand(List<GameEntity> cards, GameEntity owner)
    {
        if (cards.Count == 0) return;

        foreach (var card in cards)
        {
            card.ReplacePlayerId(owner.player.id);
            if (card.isGroundPileState) TakeBack(card);

            // Those who watch hands hear of every card anew.
            card.isHandState = false;
            Move(card, Pile.Hand);
            WearBackOf(card, owner);
        }

        game.isAllCardInHand = true;
        if (game.isReconnectGame) game.isMoveCardsInReconnect = true;
    }

    List<GameEntity> CardsOf(string ids) =>
        [.. RoomText.ToNumbers(ids).Select(game.GetEntityWithCardId).OfType<GameEntity>()];
}
