using Orvane;

namespace Quorinhold.Ecs;

/// <summary>Asks for the first reading of the booster quantities.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class LoadBoostersQuantityComponent : IComponent;

/// <summary>How many of a booster the player owns.</summary>
[Core, Event(EventTarget.Self), Event(EventTarget.Any)]
sealed class ItemQuantityComponent : IComponent { public int value; }

/// <summary>Asks for the choice of boosters before a match.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class ShowSelectBoosterViewComponent : IComponent;

/// <summary>A timed booster of the inventory.</summary>
[Core]
sealed class TimeyBoosterComponent : IComponent { public required InventoryItem value; }

/// <summary>When a booster ends, in Unix seconds.</summary>
[Core]
sealed class BoosterEndTimeComponent : IComponent { public double value; }

/// <summary>This timed booster has run out and is to be deleted.</summary>
[Core]
sealed class DestroyBoosterComponent : IComponent;

/// <summary>The experience booster is chosen for the next match.</summary>
[Core, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class XpBoosterSelectedComponent : IComponent;

/// <summary>A timed experience booster is running.</summary>
[Core, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class XpBoosterIsActiveInTimeModeComponent : IComponent;

/// <summary>When the bought hours of experience boosting end, in Unix seconds.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class XpBoosterPerHourActiveTimeComponent : IComponent { public double value; }

/// <summary>The latest end of the timed experience boosters in the inventory, in Unix seconds.</summary>
[Core, Unique]
sealed class XpTimyBoosterMaxTimeComponent : IComponent { public double value; }

/// <summary>The transaction that gives an experience booster for watching an ad.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class BeforeGameXpBoosterByAdComponent : IComponent { public required VirtualTransaction value; }

/// <summary>The transaction that sells an experience booster for gems.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class BeforeGameXpBoosterByGemComponent : IComponent { public required VirtualTransaction value; }

/// <summary>The trophy booster is chosen for the next match.</summary>
[Core, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class TrophyBoosterSelectedComponent : IComponent;

/// <summary>A timed trophy booster is running.</summary>
[Core, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class TrophyBoosterIsActiveInTimeModeComponent : IComponent;

/// <summary>When the bought hours of trophy boosting end, in Unix seconds.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class TrophyBoosterPerHourActiveTimeComponent : IComponent { public double value; }

/// <summary>The latest end of the timed trophy boosters in the inventory, in Unix seconds.</summary>
[Core, Unique]
sealed class TrophyTimyBoosterMaxTimeComponent : IComponent { public double value; }

/// <summary>The transaction that gives a trophy booster for watching an ad.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class BeforeGameTrophyBoosterByAdComponent : IComponent { public required VirtualTransaction value; }

/// <summary>The transaction that sells a trophy booster for gems.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class BeforeGameTrophyBoosterByGemComponent : IComponent { public required VirtualTransaction value; }
