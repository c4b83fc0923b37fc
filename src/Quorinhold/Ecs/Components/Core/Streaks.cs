namespace Quorinhold.Ecs;

/// <summary>The present run of wins online.</summary>
[Core, Unique]
sealed class CurrentWinStreakOnlineComponent : IComponent { public int value; }

/// <summary>The longest run of wins online.</summary>
[Core, Unique]
sealed class BestWinStreakOnlineComponent : IComponent { public int value; }

/// <summary>The present run of losses online.</summary>
[Core, Unique]
sealed class CurrentLossStreakOnlineComponent : IComponent { public int value; }

/// <summary>The longest run of losses online.</summary>
[Core, Unique]
sealed class WorstLossStreakOnlineComponent : IComponent { public int value; }

/// <summary>The present run of wins offline.</summary>
[Core, Unique]
sealed class CurrentWinStreakOfflineComponent : IComponent { public int value; }

/// <summary>The longest run of wins offline.</summary>
[Core, Unique]
sealed class BestWinStreakOfflineComponent : IComponent { public int value; }

/// <summary>The present run of losses offline.</summary>
[Core, Unique]
sealed class CurrentLossStreakOfflineComponent : IComponent { public int value; }

/// <summary>The longest run of losses offline.</summary>
[Core, Unique]
sealed class WorstLossStreakOfflineComponent : IComponent { public int value; }

/// <summary>The present run of wins against bots that stood in for online players.</summary>
[Core, Unique]
sealed class CurrentWinStreakFakeOnlineComponent : IComponent { public int value; }

/// <summary>The longest run of wins against bots that stood in for online players.</summary>
[Core, Unique]
sealed class BestWinStreakFakeOnlineComponent : IComponent { public int value; }

/// <summary>The present run of losses against bots that stood in for online players.</summary>
[Core, Unique]
sealed class CurrentLossStreakFakeOnlineComponent : IComponent { public int value; }

/// <summary>The longest run of losses against bots that stood in for online players.</summary>
[Core, Unique]
sealed class WorstLossStreakFakeOnlineComponent : IComponent { public int value; }
