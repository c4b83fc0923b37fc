namespace Quorinhold.Protocol.Players;

/// <param name="Version">The period that the value belongs to. Statistics that never reset stay at 0.</param>
public sealed record StatisticValue(string StatisticName, int Value, uint Version = 0);

public sealed record StatisticUpdate(string StatisticName, int Value);

/// <summary>Reads the named statistics, or all of them. Those never written are left out.</summary>
public sealed record GetPlayerStatisticsRequest(List<string>? StatisticNames = null)
    : IPlayerCall<GetPlayerStatisticsResult>;

public sealed record GetPlayerStatisticsResult(List<StatisticValue> Statistics);

/// <summary>Writes statistics. The title decides for each whether an update replaces its value or adds to it.</summary>
public sealed record UpdatePlayerStatisticsRequest(List<StatisticUpdate> Statistics) : IPlayerCall<EmptyResult>;

/// <summary>Ranks the players by one statistic, highest first.</summary>
public sealed record GetLeaderboardRequest(string StatisticName, int MaxResultsCount = 10, int StartPosition = 0)
    : IPlayerCall<GetLeaderboardResult>
{
    public ProfileConstraints ProfileConstraints { get; init; } = new();
}

/// <summary>Which members of each <see cref="PlayerProfile"/> are filled in.</summary>
public sealed record ProfileConstraints(bool ShowDisplayName = false, bool ShowAvatarUrl = false);

public sealed record GetLeaderboardResult(List<RankedPlayer> Leaderboard);

/// <param name="Position">The place, counted from 0.</param>
public sealed record RankedPlayer(int Position, int StatValue, PlayerProfile Profile);
