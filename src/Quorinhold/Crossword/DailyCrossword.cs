using System.Globalization;
using Quorinhold.Crossword.Model;

namespace Quorinhold.Crossword;

/// <summary>Which daily grid is today's, and where its progress is kept.</summary>
static class DailyCrossword
{
    /// <summary>The grids follow each other day by day, so that a month shows none of them twice.</summary>
    public static int LevelIndex => IndexOn(DateOnly.FromDateTime(Now));

    /// <summary>The date and the grid, so that letters stored for another grid are never laid on this one.</summary>
    public static string ProgressKey => TodayPrefix + CrosswordLevels.Daily.Address(LevelIndex);

    public static TimeSpan UntilTomorrow => Now.Date.AddDays(1) - Now;

    static string TodayPrefix => string.Create(CultureInfo.InvariantCulture, $"daily/{Now:yyyy-MM-dd}/");

    static DateTime Now => Clock.Now;

    public static int IndexOn(DateOnly day) => day.DayNumber % Math.Max(CrosswordLevels.Daily.Count, 1);

    public static bool IsOutdated(string progressKey) =>
        progressKey.StartsWith("daily/", StringComparison.Ordinal)
        && !progressKey.StartsWith(TodayPrefix, StringComparison.Ordinal);

    public static bool IsSolved()
    {
        try
        {
            return ProgressStore.Instance.IsSolved(ProgressKey, CrosswordLevels.Daily.Load(LevelIndex));
        }
        catch (AssetException)
        {
            return false;
        }
    }
}
