using System.Globalization;
using Quorinhold.App.Utilities;
using Quorinhold.Crossword.Model;
using Quorinhold.Meta.Daily;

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
        progressKey.StartsWith("daily/", StringComparison.Ordinal) && !progressKey.StartsWith(TodayPrefix, StringComparison.Ordinal);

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

/// <summary>Says on its label that today's crossword is waiting, or counts down to tomorrow's.</summary>
sealed class CheckDailyLevel : Component
{
    protected override void OnEnable() => StartRoutine(Tick());

    protected override void OnStart()
    {
        if (MyClock.Instance is not { } clock)
            return;

        clock.newDayComing += Refresh;
        WhenDestroyed(() => clock.newDayComing -= Refresh);
    }

    IEnumerable<Task?> Tick()
    {
        while (true)
        {
            Refresh();
            yield return Wait.RealSeconds(1);
        }
    }

    void Refresh()
    {
        var label = Owner.Require<Label>();
        if (DailyCrossword.IsSolved())
            label.Localize("Crossword/dailyNext", Calculator.ConvertToBestFormat(DailyCrossword.UntilTomorrow));
        else
            label.Localize("Crossword/dailyWaiting");
    }
}
