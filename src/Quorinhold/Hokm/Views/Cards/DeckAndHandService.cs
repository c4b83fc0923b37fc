namespace Quorinhold.Hokm.Views.Cards;

/// <summary>Knows every pile of the table, so that a card never lies in two.</summary>
sealed class DeckAndHandService : HokmSceneService<DeckAndHandService>
{
    public required IReadOnlyList<CardsPile> piles { get; init; }

    public void ClearPiles(SceneObject card)
    {
        foreach (var pile in piles)
            pile.Remove(card);
    }
}

static class CardPileExtension
{
    /// <summary>Moves the card into this pile from whichever holds it.</summary>
    public static void AddCard(this CardsPile pile, SceneObject card, bool moveAnimation, Action? callback = null) =>
        pile.AddCard(card, -1, moveAnimation, callback);

    /// <summary>Slides the card to its place in a sorted hand, so that no sort moves it under a finger later.</summary>
    public static void AddCardInOrder(this CardsPile hand, SceneObject card) =>
        hand.AddCard(card, hand.SortedSlotOf(card), moveAnimation: true);

    /// <inheritdoc cref="AddCard(CardsPile, SceneObject, bool, Action?)"/>
    public static void AddCard(
        this CardsPile pile, SceneObject card, int index, bool moveAnimation, Action? callback = null)
    {
        DeckAndHandService.instance.ClearPiles(card);
        pile.Add(card, index, moveAnimation, callback);
    }
}
