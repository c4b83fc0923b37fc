using Nakama;
using Quorinhold.Meta.Leaderboards;

namespace Quorinhold.Ecs;

/// <summary>Asks for a board to be loaded.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity)]
sealed class RequestLeaderboardComponent : IComponent { public required LeaderboardConfigInstance value; }

/// <summary>The name of the board for which the entity stands.</summary>
[Core]
sealed class LeaderboardComponent : IComponent { [PrimaryIndex] public required string value; }

/// <summary>The settings and views of a board.</summary>
[Core]
sealed class LeaderboardConfigComponent : IComponent { public required LeaderboardInstance value; }

/// <summary>The records of a board, as fetched.</summary>
[Core]
sealed class LeaderboardEntriesComponent : IComponent { public required List<IApiLeaderboardRecord> values; }

/// <summary>The panel of this board has been built.</summary>
[Core]
sealed class LeaderboardOnInstantiatedComponent : IComponent { public required string leaderboardName; }

/// <summary>The tab of this board has been built.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity)]
sealed class LeaderboardTabInstantiatedComponent : IComponent { public required string leaderboardName; }

/// <summary>Records for a board's panel to show.</summary>
[Core, Event(EventTarget.Any)]
sealed class InstantiateLeaderboardEntriesComponent : IComponent
{
    public required List<IApiLeaderboardRecord> LeaderboardEntries;
    public LeaderboardEnumValue LeaderboardEnumValue;
}

/// <summary>Asks the board's panel to clear its rows.</summary>
[Core, Cleanup(CleanupMode.RemoveComponent), Event(EventTarget.Self)]
sealed class DeleteLeaderboardEntriesComponent : IComponent;

/// <summary>The profile text of each member of a board, by user id.</summary>
[Core, Event(EventTarget.Any)]
sealed class LeaderboardMembersAvatarURLComponent : IComponent { public required Dictionary<string, string?> Value; }

/// <summary>A tournament to show, with the end of its active period as the server gives it.</summary>
[Core]
sealed class InitializeTournamentComponent : IComponent
{
    public required string TournamentName;
    public long EndActive;
    public required IApiTournamentRecordList RecordList;
}

/// <summary>The name of a board that is shown on a profile.</summary>
[Core, Event(EventTarget.Any), Event(EventTarget.Self)]
sealed class ProfileLeaderboardComponent : IComponent { public required string value; }
