namespace Quorinhold.Ecs;

/// <summary>Asks for the 52 cards of a round.</summary>
[Game, Cleanup(CleanupMode.DestroyEntity)]
sealed class CreateCardComponent : IComponent;

/// <summary>Tells the views to create the cards.</summary>
[Game, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class CreateCardOrderComponent : IComponent;

/// <summary>All 52 cards have their scene objects.</summary>
[Game, Cleanup(CleanupMode.DestroyEntity)]
sealed class AllCardInstantiatedComponent : IComponent;

/// <summary>All 52 cards lie in the shuffled deck.</summary>
[Game, Unique]
sealed class AllCardInDeckComponent : IComponent;

/// <summary>Tells the master client to deal the rest of the deck.</summary>
[Game, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class DealOrderComponent : IComponent;

/// <summary>The master client has just dealt this card to a hand.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent)]
sealed class HandStateForDealComponent : IComponent;

/// <summary>The master client has just dealt this card to the ground.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent)]
sealed class GroundStateForDealComponent : IComponent;

/// <summary>Cards were taken from the deck, so what is left must be published.</summary>
[Game, Cleanup(CleanupMode.DestroyEntity)]
sealed class DeckStateAfterDealComponent : IComponent;

/// <summary>A hand has arrived from the room, and its cards can be shown being dealt.</summary>
[Game, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class AllCardInHandComponent : IComponent;

/// <summary>Hands are being dealt again after a rejoin.</summary>
[Game, Unique]
sealed class MoveCardsInReconnectComponent : IComponent;

/// <summary>Moves the card's object from the deck to its hand.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent), Event(EventTarget.Self)]
sealed class MoveToHandComponent : IComponent;

/// <summary>The card's object has been moved into a hand.</summary>
[Game]
sealed class InHandCardComponent : IComponent;

/// <summary>Moves the card's object from the deck to the ground.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent), Event(EventTarget.Self)]
sealed class MoveCardFromDeckToGroundComponent : IComponent;

/// <summary>Moves the card's object from its hand to the ground.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent), Event(EventTarget.Self)]
sealed class MoveCardFromHandToGroundComponent : IComponent;
