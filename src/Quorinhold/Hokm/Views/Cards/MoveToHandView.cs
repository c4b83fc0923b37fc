/*
 * Deals by marking card entities over time, in one routine for each seat. The all-cards-in-hand
 * event groups the cards by seat and starts the routines, which set isMoveToHand card by card and
 * then sort the seat's pile. They run side by side and share the sorted set and the reconnect
 * flag, so state is checked again after a wait.
 */
using Quorinhold.Hokm.Rules;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Views.Cards;

/// <summary>Paces the deal, one card after another to all seats at once, and then sorts the hands.</summary>
sealed class MoveToHandView : HokmAnyView, IAnyAllCardInHandListener
{
    const float ReconnectSeconds = 3;
    const float FinalSortDelay = 2;

    /// <summary>The seats whose full hand has been sorted in this round.</summary>
    readonly HashSet<int> sorted = [];

    public float delayToSort { get; init; } = 1;

    static HokmGameConfigService Pace => HokmGameConfigService.instance;

    public override void CreateAnyView()
    {
        // A deal still running would go on marking cards, and old entries in sorted would leave
        // new hands unsorted.
        StopRoutines();
        sorted.Clear();
        Game.GetUniqueAnyEntity().AddAnyAllCardInHandListener(this);
    }

    public void OnAnyAllCardInHand(GameEntity entity)
    {
        var hands = Game.GetEntities(GameMatcher.AllOf(GameMatcher.HandState, GameMatcher.PlayerId))
            .ToLookup(card => card.playerId.value);
        // One seat without cards makes the deal partial: its hands are sorted but not remembered,
        // so a later deal sorts them again.
        var isFullDeal = Seats.All.All(hands.Contains);
        if (Game.isMoveCardsInReconnect)
            StartRoutine(EndReconnectPace());
        foreach (var seat in Seats.All)
            StartRoutine(Deal(seat, hands[seat], isFullDeal));
    }

    static IEnumerable<Task?> EndReconnectPace()
    {
        yield return Wait.Seconds(ReconnectSeconds);
        Game.isMoveCardsInReconnect = false;
    }

    static CardsPile? HandOf(int seat) =>
        Game.isStart && Game.GetEntityWithPlayerId(seat) is { hasSpot: true } player
            ? player.spot.value.handPile
            : null;

    IEnumerable<Task?> Deal(int seat, IEnumerable<GameEntity> hand, bool isFullDeal)
    {
        foreach (var card in hand)
        {
            yield return Wait.Seconds(Game.isMoveCardsInReconnect ? Pace.ReconnectMoveDelay : Pace.MoveDelay);
            if (card is { IsDestroyed: false, isHandState: true })
                card.isMoveToHand = true;
        }

        // With 13 cards, a MoveDelay of 0.1 and no reconnect, the last card is marked after 1.3
        // seconds and the sort follows at 2.4.
        yield return Wait.Seconds(Pace.MoveDelay + delayToSort);
        if (sorted.Contains(seat) || HandOf(seat) is not { } pile)
            yield break;
        pile.SortDeck();
        if (isFullDeal)
            sorted.Add(seat);
        // One seat's routine alone goes on, so a deal does not repeat the final sort for each
        // seat.
        if (seat != Seats.Count)
            yield break;

        yield return Wait.Seconds(FinalSortDelay);
        foreach (var each in Seats.All)
            HandOf(each)?.SortDeck();
    }
}
