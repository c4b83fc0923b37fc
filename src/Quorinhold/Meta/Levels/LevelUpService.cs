using Quorinhold.App.Registry;
using Quorinhold.Economy;
using Quorinhold.Hokm;

namespace Quorinhold.Meta.Levels;

/// <summary>
/// Looks experience up in the designers' tables. Experience itself is the balance of the currency "xp". A grant adds
/// nothing for a map that has no row, or once the player has all the experience there is.
/// </summary>
sealed class LevelUpService(LevelTable table) : HokmSceneService<LevelUpService>
{
    public const string XpCurrency = "xp";

    public LevelUpService() : this(ConfigAssets.Load<LevelTable>(nameof(LevelTable))) { }

    public IReadOnlyList<MapNameAndThairXp> Maps { get; } = table.maps;

    public IReadOnlyList<LevelData> LevelsMaxXp { get; } = table.Levels();

    public int GetGameMaxXp() => LevelsMaxXp.Sum(level => level.value);

    public int GetWinMapXp(int mapid) => Maps.LastOrDefault(map => map.MapId == mapid)?.WinXp ?? 0;

    public int GetLossMapXp(int mapid) => Maps.LastOrDefault(map => map.MapId == mapid)?.LossXp ?? 0;

    public void IncreaseXpWithName(string MapName, float XpBoosterRatio = 1) =>
        Grant(Maps.FirstOrDefault(map => map.Name == MapName)?.WinXp * XpBoosterRatio);

    public void IncreaseXpWithId(int mapId, float XpBoosterRatio = 1) => Grant(Row(mapId)?.WinXp * XpBoosterRatio);

    public void IncreaseXpWithIdWhenLoss(int mapId) => Grant(Row(mapId)?.LossXp);

    /// <summary>
    /// The level, counted from 0, and the experience within it. The last level's bar is never passed.
    /// </summary>
    public (int Level, int InLevelXp) LevelAt(int totalXp)
    {
        var (level, remaining) = (0, totalXp);
        foreach (var (index, row) in LevelsMaxXp.SkipLast(1).Index())
        {
            if (remaining >= row.value) (level, remaining) = (index + 1, remaining - row.value);
        }

        return (level, Math.Min(remaining, LevelsMaxXp[^1].value));
    }

    static void Grant(float? xp)
    {
        if (xp is { } amount && !Contexts.sharedInstance.core.isLUM_ReachToMaxXp)
            ZYVService.CurrencyService.IncreaseCurrencyBalance(XpCurrency, (long)amount);
    }

    MapNameAndThairXp? Row(int mapId) => Maps.FirstOrDefault(map => map.MapId == mapId);
}
