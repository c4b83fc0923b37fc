using Nakama;
using Orvane;
using Quorinhold.Meta.Leaderboards;

namespace Quorinhold.Ecs;

/// <summary>The record that a row shows. Records are told apart by identity.</summary>
[Core]
sealed class LeaderboardRecordComponent : IComponent { [PrimaryIndex] public required IApiLeaderboardRecord value; }

/// <summary>The name of the board to which a row belongs.</summary>
[Core]
sealed class LeaderboardEntryComponent : IComponent { [MultiIndex] public required string value; }

/// <summary>The rank of a row.</summary>
[Core]
sealed class LeaderboardRankComponent : IComponent { public int value; }

/// <summary>The score of a row.</summary>
[Core]
sealed class LeaderboardStatisticsValueComponent : IComponent { public int value; }

/// <summary>The transaction that a row's rank earns.</summary>
[Core, Event(EventTarget.Any)]
sealed class LeaderboardPrizeComponent : IComponent { public required VirtualTransaction value; }

/// <summary>One of the first three records of a board.</summary>
[Core, Event(EventTarget.Any)]
sealed class TopLeaderBoardPlayerEntryComponent : IComponent
{
    public LeaderboardEnumValue LeaderboardEnumValue;
    public required IApiLeaderboardRecord LeaderboardEntry;
}

/// <summary>The player's own record on a board; one entity per board.</summary>
[Core, Event(EventTarget.Any)]
sealed class SelfPlayerLeaderboardEntryComponent : IComponent
{
    [PrimaryIndex] public LeaderboardEnumValue LeaderboardEnumValue;
    public required IApiLeaderboardRecord LeaderboardEntry;
}

/// <summary>The record for the player's own row of a board.</summary>
[Core, Event(EventTarget.Any)]
sealed class SelfLeaderboardEntryComponent : IComponent
{
    public LeaderboardEnumValue LeaderboardEnumValue;
    public required IApiLeaderboardRecord LeaderboardEntry;
}

/// <summary>Asks for the player's own record on a board.</summary>
[Core]
sealed class RequestSelfLeaderboardEntryComponent : IComponent { public LeaderboardEnumValue LeaderboardName; }

/// <summary>Marks the player's own row.</summary>
[Core, Event(EventTarget.Self)]
sealed class SelfLeaderboardComponent : IComponent;

/// <summary>Marks the row that was tapped, whose tooltip is open.</summary>
[Core, Unique, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
sealed class ClickedOnLeaderboardEntryComponent : IComponent;

/// <summary>Asks every row to close its tooltip.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class HideAllLeaderboardTooltipsComponent : IComponent;
