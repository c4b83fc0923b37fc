namespace Quorinhold.Economy;

/// <summary>The arithmetic of a timer entity. Its value is in seconds.</summary>
static class TimerExtensions
{
    public static readonly Matcher<FoundationEntity> Running = FoundationMatcher.AllOf(FoundationMatcher.ZYVTimer)
        .NoneOf(FoundationMatcher.ZYVTimerPause, FoundationMatcher.ZYVDestroyed);

    public static void SetTimerValue(this FoundationEntity timer, float value) =>
        timer.ReplaceZYVTimer(timer.zYVTimer.timerId, value);

    /// <summary>Lets time pass. A countdown stops at zero; a timer that counts up goes on past its end.</summary>
    public static void AdvanceTimer(this FoundationEntity timer, float seconds) => timer.SetTimerValue(
        timer.isZYVTimerAscending ? timer.zYVTimer.value + seconds : Math.Max(0, timer.zYVTimer.value - seconds));

    public static bool HasReachedEnd(this FoundationEntity timer) => timer.isZYVTimerAscending
        ? timer.zYVTimer.value >= timer.zYVTimerDuration.value
        : timer.zYVTimer.value <= 0;
}
