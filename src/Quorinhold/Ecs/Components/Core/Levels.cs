namespace Quorinhold.Ecs;

/// <summary>All the player's experience, from which the level is worked out.</summary>
[Core, Unique]
sealed class LUM_TotalXpComponent : IComponent { public int Value; }

/// <summary>The player's level.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class LUM_LevelComponent : IComponent { public int Value; }

/// <summary>The experience gained within the current level.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class LUM_InLevelXpComponent : IComponent { public int Value; }

/// <summary>The player has reached the highest level.</summary>
[Core, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class LUM_ReachToMaxXpComponent : IComponent;
