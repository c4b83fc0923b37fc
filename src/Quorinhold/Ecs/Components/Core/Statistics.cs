namespace Quorinhold.Ecs;

/// <summary>Matches played in all modes.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class TotalGamesComponent : IComponent { public int value; }

/// <summary>Online matches played.</summary>
[Core, Unique]
sealed class TotalGameOnlineComponent : IComponent { public int value; }

/// <summary>Offline matches played.</summary>
[Core, Unique]
sealed class TotalGameOfflineComponent : IComponent { public int value; }

/// <summary>Matches played against bots that stood in for online players.</summary>
[Core, Unique]
sealed class TotalGameFakeOnlineComponent : IComponent { public int value; }

/// <summary>Matches won.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class GameWonComponent : IComponent { public int value; }

/// <summary>Matches lost.</summary>
[Core, Unique]
sealed class GameLossComponent : IComponent { public int value; }

/// <summary>The share of matches won, in whole percent.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class WinRatioComponent : IComponent { public int value; }

/// <summary>The present run of wins over all modes.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class CurrentStreakComponent : IComponent { public int value; }

/// <summary>The longest run of wins over all modes.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class LongestStreakComponent : IComponent { public int value; }
