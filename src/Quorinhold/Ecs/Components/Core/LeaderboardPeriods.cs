using Nakama;
using Quorinhold.Meta.Leaderboards;

namespace Quorinhold.Ecs;

/// <summary>Asks, when the boards load, for each to be tested for an ended period.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity)]
sealed class CheckInitialLeaderboardExpiryComponent : IComponent;

/// <summary>Asks for one board to be tested for an ended period.</summary>
[Core]
sealed class CheckLeaderboardExpiryComponent : IComponent
{
    public required string LeaderboardName;
    public required string ExpiryTime;
}

/// <summary>When a board's period ends, as Unix seconds in text; one entity per board.</summary>
[Core]
sealed class CurrentLeaderboardExpiryTimeComponent : IComponent
{
    [PrimaryIndex] public required string LeaderboardName;
    public required string ExpiryTime;
}

/// <summary>Asks for the end of a board's period to be stored.</summary>
[Core]
sealed class SaveLeaderboardExpiryOnPrefsComponent : IComponent
{
    public required string LeaderboardName;
    public required string ExpiryTime;
}

/// <summary>Asks for the stored end of a board's period to be forgotten.</summary>
[Core]
sealed class DeleteLeaderboardExpiryFromPrefsComponent : IComponent { public required string leaderboardName; }

/// <summary>When a board is next reset, in local time.</summary>
[Core, Event(EventTarget.Any)]
sealed class ResetFrequencyComponent : IComponent
{
    public DateTime value;
    public LeaderboardEnumValue LeaderboardEnumValue;
}

/// <summary>The time left in a board's period.</summary>
[Core, Event(EventTarget.Any)]
sealed class LeaderboardTimerComponent : IComponent { public TimeSpan Value; }

/// <summary>Rewards waiting to be shown: the record of each ended period, with its board's name.</summary>
[Core, Unique]
sealed class LeaderboardRewardPopUpCacheComponent : IComponent
{
    public required OrderedDictionary<IApiLeaderboardRecord, string> value;
}
