using Quorinhold.Hokm;

namespace Quorinhold.Ecs;

/// <summary>Marks the player whose turn it is.</summary>
[Game, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class TurnComponent : IComponent;

/// <summary>Which card of the trick is being played, 1 to 4.</summary>
[Game, Unique]
sealed class TurnCounterComponent : IComponent { public int value; }

/// <summary>The suit that was led; <c>None</c> before the trick's first card.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class ZamineComponent : IComponent { public CardSymbolType value; }

/// <summary>The step that a player's turn has reached.</summary>
[Game, Event(EventTarget.Any)]
sealed class GameStateComponent : IComponent { public GameStateType value; }

/// <summary>The turn may pass on.</summary>
[Game, Unique]
sealed class CanChangeTurnComponent : IComponent;

/// <summary>The seat that took the last trick.</summary>
[Game, Unique]
sealed class LastOwnerComponent : IComponent { public int value; }

/// <summary>The frame's seconds. It is replaced in every frame, which drives the timer systems.</summary>
[Game, Unique]
sealed class HokmDeltaTimeComponent : IComponent { public float Value; }

/// <summary>The seconds for which a player, match-making or the start has been waited for.</summary>
[Game, Event(EventTarget.Any), Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
sealed class TimerComponent : IComponent { public float Value; }

/// <summary>The entity's timer has just passed its limit.</summary>
[Game, Unique, Cleanup(CleanupMode.RemoveComponent)]
sealed class TimeOutComponent : IComponent;

/// <summary>The seconds for which a bot has been thinking.</summary>
[Game, Unique]
sealed class BotActionTimerComponent : IComponent { public float value; }

/// <summary>The bot has thought long enough and plays.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent)]
sealed class BotActionComponent : IComponent;

/// <summary>A bot is choosing among the cards on the ground.</summary>
[Game, Unique]
sealed class SelectGroundCardsByBotComponent : IComponent;
