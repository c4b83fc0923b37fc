using Quorinhold.Hokm.Online;

namespace Quorinhold.Hokm.Rules.Cards;

/// <summary>Keeps at most one card lifted, and passes a chosen one on.</summary>
sealed class CardClickManagerSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.CardClickState)
{
    protected override bool Applies(GameEntity entity) => IsRaised(entity);

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var touched = entities[0];
        foreach (var card in Game.AllCards.Where(card => card != touched && IsRaised(card)))
            card.ReplaceCardClickState(clickedCardKind.normal);
        if (touched.cardClickState.value == clickedCardKind.selcted) touched.isMouseDowninCard = true;
    }

    static bool IsRaised(GameEntity card) =>
        card is { hasCardClickState: true, cardClickState.value: not clickedCardKind.normal };
}

/// <summary>
/// Plays the chosen card, one a turn. The play rule is not asked again: only cards it allows take touches.
/// </summary>
sealed class MouseDownOnCardHandlerSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.MouseDowninCard)
{
    protected override bool Applies(GameEntity entity) => Game.turnEntity is { isSelf: true, isCanSetInput: true };

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        entities[0].isPhotonMessageSelectedCard = true;
        Game.canSetInputEntity?.isCanSetInput = false;
    }
}

/// <summary>Marks the cards from which the seat that has the turn may choose.</summary>
sealed class PlayableCardSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Turn)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var playable = Game.PlayableCardsOf(entities[0].player.id, Game.LedSuit);
        foreach (var card in Game.AllCards) card.isPlayableCard = playable.Contains(card);
    }
}
