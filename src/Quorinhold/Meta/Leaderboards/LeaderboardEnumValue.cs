namespace Quorinhold.Meta.Leaderboards;

/// <summary>The name of a board, as the components carry it. Two are equal when their texts are.</summary>
readonly record struct LeaderboardEnumValue(string value)
{
    public static implicit operator LeaderboardEnumValue(string name) => new(name);

    public static implicit operator string(LeaderboardEnumValue name) => name.value;

    public override string ToString() => value;
}
