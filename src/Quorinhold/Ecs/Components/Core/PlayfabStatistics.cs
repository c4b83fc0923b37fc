using Quorinhold.Protocol.Players;

namespace Quorinhold.Ecs;

/// <summary>On the PlayFab entity: the player's statistics.</summary>
[Core]
sealed class PlayerStatisticsComponent : IComponent { public required List<StatisticValue> value; }

/// <summary>An update of statistics that is to be sent.</summary>
[Core]
sealed class RequestUpdatePlayerStatisticsComponent : IComponent
{
    public required UpdatePlayerStatisticsRequest value;
}

/// <summary>Sends the entity's update of statistics at once.</summary>
[Core]
sealed class InstantUpdatePlayerStatisticsComponent : IComponent;

/// <summary>Marks the entity's update of statistics as one that can wait.</summary>
[Core]
sealed class WithDelayUpdatePlayerStatisticsComponent : IComponent;

/// <summary>A statistic that waits for the login, or for the update in flight.</summary>
[Core]
sealed class PendingPlayerStatisticsUpdateComponent : IComponent
{
    public required string stastisticsName;
    public int value;
}

/// <summary>An update of statistics is in flight.</summary>
[Core, Unique]
sealed class UpdatingPlayfabStatisticsComponent : IComponent;

/// <summary>Marks a pending statistic as already dealt with.</summary>
[Core]
sealed class StatisticsUpdatePassComponent : IComponent;

/// <summary>A statistic has been sent; the leaderboards update their sums.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity)]
sealed class InstantUpdatePlayerStatisticsSuccssComponent : IComponent
{
    public required string statisticsName;
    public int value;
}

/// <summary>A sent statistic that is to be added to a leaderboard's sum.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity)]
sealed class UpdateSumStatisticsComponent : IComponent
{
    public required string statisticsName;
    public int value;
}
