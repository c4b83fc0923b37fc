namespace Quorinhold.Hokm.Rules;

/// <summary>The questions that rules, bots and statistics ask of a match.</summary>
static class MatchState
{
    extension(GameEntity card)
    {
        public CardSymbolType Suit => card.cardSymbole.value;

        /// <summary>The seat that holds the card or has played it; 0 for one that was never dealt.</summary>
        public int Seat => card.hasPlayerId ? card.playerId.value : 0;
    }

    extension(GameContext game)
    {
        public IReadOnlyList<GameEntity> AllCards => game.GetEntities(GameMatcher.CardId);

        public IReadOnlyList<GameEntity> CardsInDeck => game.GetEntities(GameMatcher.DeckState);

        public IReadOnlyList<GameEntity> CardsInHands => game.GetEntities(GameMatcher.HandState);

        public IReadOnlyList<GameEntity> CardsOnTable => game.GetEntities(GameMatcher.GroundPileState);

        /// <summary>None until the trick's first card is known.</summary>
        public CardSymbolType LedSuit => game.hasZamine ? game.zamine.value : CardSymbolType.None;

        /// <summary>None until the hakem has chosen.</summary>
        public CardSymbolType TrumpSuit => game.hasHokm ? game.hokm.value.ToSuit() : CardSymbolType.None;

        /// <summary>Which card of the trick is awaited, from 1 for the lead to 4; 0 before the first trick.</summary>
        public int PlaceInTrick => game.hasTurnCounter ? game.turnCounter.value : 0;

        public List<GameEntity> HandOf(int seat) => [.. game.CardsInHands.Where(card => card.Seat == seat)];

        /// <summary>The play rule: a seat must follow the led suit if it can, and is free otherwise.</summary>
        public List<GameEntity> PlayableCardsOf(int seat, CardSymbolType led)
        {
            var hand = game.HandOf(seat);
            return hand.FindAll(card => card.Suit == led) is { Count: > 0 } following ? following : hand;
        }
    }

    extension(CoreContext core)
    {
        /// <summary>The entity of the map that is played, or will be next.</summary>
        public CoreEntity? CurrentMap => core.hasSelectedMap ? core.GetEntityWithMap(core.selectedMap.Value) : null;

        /// <summary>Whether the match is over and the local player's team has won it.</summary>
        public bool HasWonMatch =>
            core.hasEndMatch && core.hasSelfPlayerTeam && core.endMatch.value_winnerTeam == core.selfPlayerTeam.value;
    }

    extension(UiContext ui)
    {
        /// <summary>Whether the search for an online match is the view shown last.</summary>
        public bool IsSearchShown => ui is { hasUiVisibleView: true, uiVisibleView.viewName: "MatchFound" };

        /// <summary>Whether a search, a table or its result is up, which nothing unasked for may cover.</summary>
        public bool IsMatchShown =>
            ui is { hasUiVisibleView: true, uiVisibleView.viewName: "MatchFound" or "Gameborder" or "GameScore" };
    }
}
