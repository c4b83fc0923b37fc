using Quorinhold.Hokm;

namespace Quorinhold.Ecs;

/// <summary>On the local player, while a card may be chosen.</summary>
[Game, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class CanSetInputComponent : IComponent;

/// <summary>The player whose turn it is may play this card.</summary>
[Game]
sealed class PlayableCardComponent : IComponent;

/// <summary>The card accepts taps.</summary>
[Game, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
sealed class EnableCardColliderComponent : IComponent;

/// <summary>The card can be dragged.</summary>
[Game, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
sealed class EnableCardDragHandler : IComponent;

/// <summary>The card is drawn darkened.</summary>
[Game, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
sealed class EnableDarkSkinComponent : IComponent;

/// <summary>The card is drawn highlighted.</summary>
[Game, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
sealed class ActiveCardHighlight : IComponent;

/// <summary>How far taps have taken a card of the local hand.</summary>
[Game, Event(EventTarget.Self)]
sealed class CardClickStateComponent : IComponent { public clickedCardKind value; }

/// <summary>The id of the raised card, which a tap on the table plays.</summary>
[Game, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class EnableSelectableAreaComponent : IComponent { public int value; }

/// <summary>The local player has just chosen this card.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent)]
sealed class MouseDowninCardComponent : IComponent;

/// <summary>Marks the chosen card.</summary>
[Game, Unique]
sealed class SelectedCardComponent : IComponent;

/// <summary>This card is being dragged.</summary>
[Game]
sealed class BeingDragComponent : IComponent;

/// <summary>Some card is being dragged.</summary>
[Game, Unique]
sealed class CardDragedComponent : IComponent;

/// <summary>A drag has already laid the played card on the ground, so it is not animated there.</summary>
[Game, Unique]
sealed class SelectCardMovedToPile : IComponent;
