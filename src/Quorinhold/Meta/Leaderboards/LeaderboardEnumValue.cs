namespace Quorinhold.Meta.Leaderboards;

/// <summary>The name of a board, as the components carry it. Two are equal when their texts are.</summary>
readonly record struct LeaderboardEnumValue(string value)
{
    static readonly RunLocal<LeaderboardConfig?> enumData = new();

    public static void SetEnumData(LeaderboardConfig? config) => enumData.Value = config;

    /// <summary>The boards of the configuration given to <see cref="SetEnumData"/>; none without one.</summary>
    public static LeaderboardEnumValue[] GetAllValues() => [.. enumData.Value?.LeaderboardStatisticsNames ?? []];

    public static implicit operator LeaderboardEnumValue(string name) => new(name);

    public static implicit operator string(LeaderboardEnumValue name) => name.value;

    public override string ToString() => value;
}
