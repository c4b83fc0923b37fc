using Quorinhold.App.Registry;

namespace Quorinhold.Meta.Levels;

/// <summary>The experience that a match on a map is worth. The catalog's rewards pay it, and must agree.</summary>
sealed record MapNameAndThairXp(string Name, int MapId, int WinXp, int LossXp);

/// <summary>The experience that fills one level's bar. The labels are for people, and count levels from 1.</summary>
sealed record LevelData(string fromLevel, string toLevel, int value);

/// <summary>The designers' two tables.</summary>
sealed class LevelTable : PackageConfigSO
{
    public List<MapNameAndThairXp> maps { get; set; } = [];

    /// <summary>The experience of each level, from the first.</summary>
    public List<int> levelXp { get; set; } = [];

    /// <exception cref="InvalidDataException">The table has no level.</exception>
    public IReadOnlyList<LevelData> Levels() => levelXp.Count > 0
        ? [.. levelXp.Select((xp, row) => new LevelData($"{row + 1}", $"{row + 2}", xp))]
        : throw new InvalidDataException("The level table needs at least one level.");
}
