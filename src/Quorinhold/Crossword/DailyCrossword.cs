using System.Globalization;
using Quorinhold.Crossword.Model;

namespace Quorinhold.Crossword;

/// <summary>Which level is today's, and where its progress is kept.</summary>
static class DailyCrossword
{
    public static int LevelIndex => DateOnly.FromDateTime(Now).DayNumber % Math.Max(CrosswordLevels.Count, 1);

    public static string ProgressKey => $"{TodayPrefix}{Locales.Selected.Code}";

    public static TimeSpan UntilTomorrow => Now.Date.AddDays(1) - Now;

    static string TodayPrefix => string.Create(CultureInfo.InvariantCulture, $"daily/{Now:yyyy-MM-dd}/");

    static DateTime Now => Clock.Now;

    public static bool IsOutdated(string progressKey) =>
        progressKey.StartsWith("daily/", StringComparison.Ordinal)
        && !progressKey.StartsWith(TodayPrefix, StringComparison.Ordinal);

    public static bool IsSolved()
    {
        try
        {
            return ProgressStore.Instance.IsSolved(ProgressKey, CrosswordLevels.Load(LevelIndex));
        }
        catch (AssetException)
        {
            return false;
        }
    }
}
