/*
 * Builds the deck in three steps, each set off by the one before. The start creates a request
 * entity, the request creates an entity and an object for each card, and the announcement that the
 * objects exist fills in rank, suit and initial state.
 */
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Views;
using Quorinhold.Hokm.Views.Cards;

namespace Quorinhold.Hokm.Rules.Cards;

sealed class CreateCardsAfterStartSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Start)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities) => Game.CreateEntity().isCreateCard = true;
}

/// <summary>
/// Makes an entity and an object for every card. The last object announces that the deck is complete.
/// </summary>
sealed class CreateCardInDeckSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.CreateCard)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var views = HokmViewService.Required;
        for (var id = 1; id <= RoomTable.DeckSize; id++)
        {
            var card = Game.CreateEntity();
            // The id goes on before the object is built, as the card is handed to its view in the
            // next statement.
            card.AddCardId(id);
            views.cardPrefab.Instantiate(views.Deck.Owner).Require<CardViewScript>().InstantiateCards(card);
        }
    }
}

sealed class AddAllComponentsToCardEntitySystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.AllCardInstantiated)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        foreach (var card in Game.AllCards)
        {
            card.ReplaceCardClickState(clickedCardKind.normal);
            // Both values come from the id alone: 13 gives rank 12 % 13 + 2 = 14 and suit value 12
            // / 13 = 0, while 14 gives rank 2 and suit value 1.
            card.ReplaceRank(CardIdentity.RankOf(card.cardId.value));
            card.ReplaceCardSymbole(CardIdentity.SuitOf(card.cardId.value));
            card.ReplaceCardScore(0);
        }
    }
}
