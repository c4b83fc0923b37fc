using Quorinhold.Hokm;

namespace Quorinhold.Ecs;

/// <summary>Which card this is, 1 to 52.</summary>
[Game]
sealed class CardIdComponent : IComponent { [PrimaryIndex] public int value; }

/// <summary>The card's suit.</summary>
[Game]
sealed class CardSymboleComponent : IComponent { public CardSymbolType value; }

/// <summary>The card's rank, 2 to 14 with the ace high.</summary>
[Game]
sealed class RankComponent : IComponent { public int value; }

/// <summary>The card's points, which are always 0 in Hokm.</summary>
[Game]
sealed class CardScoreComponent : IComponent { public int value; }

/// <summary>The scene object that shows the card.</summary>
[Game]
sealed class CardTransformComponent : IComponent { public required SceneObject value; }

/// <summary>On a card: the seat whose hand, ground place or out pile holds it.</summary>
[Game]
sealed class PlayerIdComponent : IComponent { public int value; }

/// <summary>The key of the card back to draw on the card.</summary>
[Game, Event(EventTarget.Self)]
sealed class BackCardPlayerIdComponent : IComponent { public required string value; }

/// <summary>The card is in the deck. A card is in exactly one of the four piles.</summary>
[Game, Event(EventTarget.Any), Event(EventTarget.Self)]
sealed class DeckStateComponent : IComponent;

/// <summary>The card is in a hand.</summary>
[Game, Event(EventTarget.Any), Event(EventTarget.Self)]
sealed class HandStateComponent : IComponent;

/// <summary>The card was played in the current trick.</summary>
[Game, Event(EventTarget.Any), Event(EventTarget.Self)]
sealed class GroundPileStateComponent : IComponent;

/// <summary>The card is in a collected trick.</summary>
[Game, Event(EventTarget.Any), Event(EventTarget.Self)]
sealed class OutStatePileComponent : IComponent;

/// <summary>Marks the card that wins the completed trick.</summary>
[Game, Unique]
sealed class TopCardComponent : IComponent;

/// <summary>On a player: the card ids of the hand as last received.</summary>
[Game]
sealed class PlayerHandCardsComponent : IComponent { public required List<int> CardEntityIds; }
