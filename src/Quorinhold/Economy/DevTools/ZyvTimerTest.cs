namespace Quorinhold.Economy;

/// <summary>Actions for debug buttons that try out one timer on one view.</summary>
sealed class ZyvTimerTest : Component
{
    public string timerId { get; init; } = TestTimerServiceSystem.TimerId;

    public ZYVTimerView? view { get; init; }

    public void Begin(float duration, bool isDescending) =>
        ZYVService.TimerService.GetTimer(timerId, duration, isDescending).AddView(view).Release();

    /// <summary>Applies any of the handle's operations, such as <c>timer => timer.Freeze(2)</c>.</summary>
    public void Change(Func<ZyvTimerBuilder, ZyvTimerBuilder> operation) =>
        operation(ZYVService.TimerService.GetTimer(timerId)).Release();

    public void DestroyTimer() => ZYVService.TimerService.DestroyTimer(timerId);

    public void CreateRandomTimers()
    {
        for (var i = 0; i < 5; i++)
        {
            var timer = ZYVService.TimerService.GetTimer($"Timer{i}", Chance.Range(5, 60), Chance.Range(0, 2) == 0);
            Log.Info($"Timer{i}: at {timer.GetCurrentTimer()}, {timer.GetRemainingTimeToFinish()} to go");
            timer.Release();
        }
    }
}

/// <summary>Starts a five-second countdown on the view of the scene's <see cref="ZyvTimerTest"/>.</summary>
sealed class TestTimerServiceSystem : IInitializeSystem
{
    public const string TimerId = "timer";

    public void Initialize() => ZYVService.TimerService.GetTimer(TimerId, 5, isDescending: true)
        .AddView(Stage.Find<ZyvTimerTest>()?.view).Release();
}

/// <summary>Starts that countdown again, two seconds after each end.</summary>
sealed class TestFinshedTimerSystem(Contexts contexts) : FoundationSystem(contexts, FoundationMatcher.ZYVTimerFinished)
{
    protected override void Execute(FoundationEntity timer)
    {
        if (timer.zYVTimerFinished.timerId == TestTimerServiceSystem.TimerId)
            ZYVService.TimerService.GetTimer(TestTimerServiceSystem.TimerId).Reset().Freeze(2).Release();
    }
}
