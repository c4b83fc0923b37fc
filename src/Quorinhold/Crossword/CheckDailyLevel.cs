/*
 * Sets its label from whether today's grid is solved, once a second while the tick runs and also
 * when the clock announces a new day.
 */
using Quorinhold.App.Utilities;
using Quorinhold.Meta.Daily;

namespace Quorinhold.Crossword;

/// <summary>Says on its label that today's crossword is waiting, or counts down to tomorrow's.</summary>
sealed class CheckDailyLevel : Component
{
    protected override void OnEnable() => StartRoutine(Tick());

    protected override void OnStart()
    {
        if (MyClock.Instance is not { } clock)
            return;

        clock.newDayComing += Refresh;
        // The clock's event would otherwise go on calling Refresh after this component is
        // destroyed.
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
        // False also when the grid cannot be loaded, so the label then says waiting.
        if (DailyCrossword.IsSolved())
            label.Localize("Crossword/dailyNext", Calculator.ConvertToBestFormat(DailyCrossword.UntilTomorrow));
        else
            label.Localize("Crossword/dailyWaiting");
    }
}
