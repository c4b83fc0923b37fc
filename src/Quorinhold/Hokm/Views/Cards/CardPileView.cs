namespace Quorinhold.Hokm.Views.Cards;

/// <summary>
/// Which pile a card lies in, and its ways between them. Its waits end with the card, so none outlives the round.
/// </summary>
sealed class CardPileView : HokmBaseView,
    IMoveCardFromDeckToGroundListener, IMoveCardFromHandToGroundListener, IOutStatePileListener, IDeckStateListener,
    IMoveToHandListener, IAnySetEndedListener
{
    const float ShuffleSeconds = 1.2f;

    public SceneObject Card => Owner;

    public bool isLinked => Entity is not null;

    static HokmViewService Table => HokmViewService.instace;

    static float StepSeconds => HokmCardConfigService.instance.MoveCardUnderSelectedCardTime;

    GameEntity? Entity => Card.GetLinkedEntity<GameEntity>();

    public void initListener(GameEntity card)
    {
        card.AddMoveCardFromDeckToGroundListener(this);
        card.AddMoveCardFromHandToGroundListener(this);
        card.AddOutStatePileListener(this);
        card.AddDeckStateListener(this);
        card.AddMoveToHandListener(this);
        card.AddAnySetEndedListener(this);
    }

    public void OnMoveCardFromDeckToGround(GameEntity entity) => Table.Spots
        .ElementAtOrDefault(entity.hasPlayerId ? entity.playerId.value - 1 : -1)?.groundPile.AddCard(Card, true);

    public void OnMoveCardFromHandToGround(GameEntity entity)
    {
        SeatOf(entity)?.groundPile.AddCard(Card, true);
        HokmAudioService.PlayOnce(sounds => sounds.DragCard);
    }

    public void OnOutStatePile(GameEntity entity)
    {
        if (Game.isTopCard && Table.Spots.Any(place => place.groundPile.Contains(Card)))
            Later(StepSeconds, GatherUnderTopCard);
        else
            PutAway(entity);
    }

    public void OnDeckState(GameEntity entity)
    {
        Table.Deck.AddCard(Card, false);
        if (entity.cardId.value != Table.CardsPng.Count)
            return;
        HokmAudioService.Play(sounds => sounds.Shuffle);
        Table.Deck.Owner.Get<DeckShuffle>()?.Play(ShuffleSeconds);
        Later(ShuffleSeconds, _ => Game.isAllCardInDeck = true);
    }

    public void OnMoveToHand(GameEntity entity)
    {
        if (entity.isInHandCard || SeatOf(entity) is not { } seat)
            return;
        entity.isInHandCard = true;
        seat.handPile.AddCardInOrder(Card);
        HokmAudioService.PlayOnce(sounds => sounds.DealCard);
    }

    public void OnAnySetEnded(GameEntity entity) => Later(2 * StepSeconds, card =>
    {
        if (!card.isHandState)
            return;
        PutAway(card);
        HokmAudioService.Play(sounds => sounds.DragCard);
    });

    static spot? SeatOf(GameEntity card) =>
        card.hasPlayerId && Game.GetEntityWithPlayerId(card.playerId.value) is { hasSpot: true } player
            ? player.spot.value
            : null;

    void GatherUnderTopCard(GameEntity card)
    {
        if (Game.topCardEntity?.cardTransform.value is not { } top)
            return;

        DeckAndHandService.instance.ClearPiles(Card);
        LayUnderPlay(Card);
        if (top.Parent == Card.Parent)
            LayUnderPlay(top);
        HokmAudioService.Play(sounds => sounds.FastMoveCard);

        // Slow to start, which leaves the eye a little longer for the trick's last card.
        Card.MoveToWorld(top.WorldPosition, StepSeconds).SetEase(Ease.InCubic);
        Later(StepSeconds, gathered =>
        {
            PutAway(gathered);
            HokmAudioService.Play(sounds => sounds.DragCard);
        });
    }

    /// <summary>
    /// Lays a card of the finished trick over the table's other cards but under the piles in play, where the winner's
    /// lead to the next trick may lie already. Laid last, the card lies over the others laid so.
    /// </summary>
    static void LayUnderPlay(SceneObject card)
    {
        var grounds = Table.Spots.Select(seat => seat.groundPile.Owner).Where(pile => pile.Parent == card.Parent);
        if (grounds.Select(pile => pile.SiblingIndex).DefaultIfEmpty(-1).Min() is var floor and >= 0)
            card.SiblingIndex = card.SiblingIndex < floor ? floor - 1 : floor;
    }

    void PutAway(GameEntity card)
    {
        SeatOf(card)?.OutPile.AddCard(Card, true);
        Card.Get<CardViewScript>()?.Turn(faceUp: false);
    }

    void Later(float seconds, Action<GameEntity> step) => After(seconds, () =>
    {
        if (Game.isStart && Entity is { } card)
            step(card);
    });
}
