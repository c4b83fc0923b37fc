using Quorinhold.Hokm.Online;

namespace Quorinhold.Hokm.Rules.Cards;

/// <summary>Acts on the local player's hand at the moment when it may play.</summary>
abstract class HandOpener(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.CanSetInput)
{
    protected abstract void Open(GameEntity self);

    protected sealed override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (Game.selfEntity is { } self) Open(self);
    }

    /// <summary>An offered card is bright and takes touches; any other is dim and dead.</summary>
    protected static void Offer(GameEntity card, bool offered)
    {
        card.isEnableCardCollider = offered;
        card.isEnableCardDragHandler = offered;
        card.isEnableDarkSkin = !offered;
    }
}

/// <summary>Offers the cards of the led suit, or all of them for a lead.</summary>
sealed class ManageCardViewInSelectInHandGameStateSystem(Contexts contexts) : HandOpener(contexts)
{
    protected override void Open(GameEntity self)
    {
        foreach (var card in Game.AllCards) card.isActiveCardHighlight = false;

        var mayPlay = self.isTurn || IsMaster;
        foreach (var card in Game.CardsInHands)
            Offer(card, mayPlay && card.Seat == self.player.id && Follows(card));
    }

    bool Follows(GameEntity card) => Game.LedSuit == CardSymbolType.None || card.Suit == Game.LedSuit;
}

/// <summary>Offers the whole hand when it cannot follow suit.</summary>
sealed class ManageCardViewInSelectInHandGameStateWhenDonHaveZamineCardSystem(Contexts contexts) : HandOpener(contexts)
{
    protected override bool Applies(GameEntity entity) =>
        Game.selfEntity is { isTurn: true } && Game.LedSuit != CardSymbolType.None;

    protected override void Open(GameEntity self)
    {
        var hand = Game.HandOf(self.player.id);
        if (hand.Exists(card => card.isEnableCardCollider)) return;

        foreach (var card in hand) Offer(card, true);
    }
}

/// <summary>Dims the hands that are waiting for their turn.</summary>
sealed class ManageCardViewAfterChangeTurnStateSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Turn)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var seat = entities[0].player.id;
        foreach (var card in Game.CardsInHands.Where(card => card.Seat != seat)) card.isEnableDarkSkin = true;
    }
}

/// <summary>Makes every card dead when the local player may no longer play.</summary>
sealed class ManageCardViewInCantSetInputGameStateSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.CanSetInput.Removed())
{
    protected override bool Filter(GameEntity entity) => !entity.isCanSetInput;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        foreach (var card in contexts.game.AllCards)
        {
            card.isEnableCardCollider = false;
            card.isEnableCardDragHandler = false;
            card.isActiveCardHighlight = false;
        }
    }
}

/// <summary>Sends a played card's object to the table, unless the player has dropped it there already.</summary>
sealed class ManageGroundViewInCardsHandStateSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.GroundPileState)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        foreach (var card in entities)
        {
            if (Game.isSelectCardMovedToPile) Game.isSelectCardMovedToPile = false;
            else card.isMoveCardFromHandToGround = true;
        }
    }
}
