using Quorinhold.Hokm.Rules;
using Quorinhold.Protocol.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Readers;

/// <summary>
/// Puts cards where the room's card lists say they are. An empty list moves nothing. Every client holds every hand, so
/// each one refuses, alike, a list in which a seat takes a card that it was not dealt or plays one against the rules; the
/// seat's turn then runs out as an idle one's does. A table being restored is taken as it stands.
/// </summary>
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
            else if (key == Keys.Ground(seat)) PutOnGround(CardsOf(ids), owner, ids);
            else if (key == Keys.Out(seat)) PutOut(CardsOf(ids), owner);
        }
    }

    void PutOnGround(List<GameEntity> cards, GameEntity owner, string ids)
    {
        // The report of a play can arrive after its trick was collected.
        if (cards is not [{ isOutStatePile: false } card]) return;
        if (FaultOfPlay(card, owner.player.id) is { } fault)
        {
            Refuse(owner.player.id, $"the play of card {ids}", fault);
            return;
        }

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
        if (!game.isReconnectGame && cards.Find(card => !MayJoinHandOf(card, owner.player.id)) is { } taken)
        {
            Refuse(owner.player.id, "a new hand", $"card {taken.cardId.value} is not the seat's to hold");
            return;
        }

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

    /// <summary>A hand takes cards from the deck, or back from its own place on the table; never another seat's.</summary>
    static bool MayJoinHandOf(GameEntity card, int seat) =>
        !card.isOutStatePile && (card.Seat == seat || !(card.isHandState || card.isGroundPileState));

    /// <summary>Why the seat may not play the card now, or null if it may.</summary>
    string? FaultOfPlay(GameEntity card, int seat)
    {
        if (game.isReconnectGame || (card.isGroundPileState && card.Seat == seat)) return null;
        if (!card.isHandState || card.Seat != seat) return "the seat does not hold it";

        // Only while the seat has the turn is the trick on the table known to be the one that it plays to.
        if (game.turnEntity?.player.id != seat || SuitLedBefore(seat) is not { } led) return null;
        return card.Suit != led && game.HandOf(seat).Exists(held => held.Suit == led)
            ? "the seat holds the led suit and does not follow it"
            : null;
    }

    /// <summary>The suit of the trick's first card, from the cards that the seats before this one have laid.</summary>
    CardSymbolType? SuitLedBefore(int seat)
    {
        var table = game.CardsOnTable;
        CardSymbolType? led = null;
        for (var back = 1; back < Seats.Count; back++)
        {
            var earlier = (seat - 1 - back + Seats.Count) % Seats.Count + 1;
            if (table.FirstOrDefault(card => card.Seat == earlier) is not { } laid) break;
            led = laid.Suit;
        }

        return led;
    }

    static void Refuse(int seat, string what, string fault) =>
        Log.Error($"Refused {what} from seat {seat}: {fault}.");

    List<GameEntity> CardsOf(string ids) =>
        [.. RoomText.ToNumbers(ids).Select(game.GetEntityWithCardId).OfType<GameEntity>()];
}
