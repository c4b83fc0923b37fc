using Quorinhold.App.Registry;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Leaderboards;

/// <summary>The boards that scores go to. A value's name is the board's name.</summary>
enum LeaderboardNames { global, weekly, monthly }

/// <summary>The asset "LeaderboardConfig": the boards, their rewards, and the trophies of the Hokm maps.</summary>
sealed class LeaderboardConfig : PackageConfigSO
{
    public List<string> LeaderboardStatisticsNames { get; set; } = [];
    public List<LeaderboardConfigInstance> configs { get; set; } = [];
    public List<LeaderboardRewardData> leaderboardRewardData { get; set; } = [];
    public List<LeaderboardTrophyConfig> leaderboardTrophyConfig { get; set; } = [];

    /// <summary>Whether the tooltip of a row offers the player's profile.</summary>
    public bool isShowProfileEnableInTooltip { get; set; } = true;

    public static LeaderboardConfig? Load() => LoadOrCreate<LeaderboardConfig>("LeaderboardConfig");

    /// <summary>The board names of the asset.</summary>
    public static IReadOnlyList<string> LoadStatisticsNames() => Load()?.LeaderboardStatisticsNames ?? [];

    public bool Contains(string name) => LeaderboardStatisticsNames.Contains(name);
}

/// <summary>
/// What the final ranks of one board earn. The first band that holds a rank counts; a gap pays nothing.
/// </summary>
sealed record LeaderboardRewardData(string selectedLeaderboard, List<LeaderboardRewardDataEntry> RewardData);

/// <summary>The ranks <paramref name="from"/> to <paramref name="to"/>, both included.</summary>
sealed record LeaderboardRewardDataEntry(int from, int to, ZYVVirtualTransaction transaction);

/// <summary>The change in trophies after a Hokm match on the map whose number is <paramref name="mapID"/>.</summary>
sealed record LeaderboardTrophyConfig(string mapID, int win, int lose);
