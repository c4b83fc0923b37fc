namespace Quorinhold.Hokm.Rules.Time;

/// <summary>
/// Runs the clocks of a match. It comes before the logic, which answers a time-out in the same frame.
/// </summary>
sealed class TimeFeature : Feature
{
    public TimeFeature(Contexts contexts) : base("TimeFeature")
    {
        Add(new HokmDeltaTimeSystem(contexts));
        Add(new IncreaseTimerSystem(contexts));
        Add(new SetTimeoutForStartSystem(contexts));
        Add(new SetTimeoutForSetHokmSystem(contexts));
        Add(new SetTimeoutForMatchFoundSystem(contexts));
        Add(new RemovePlayerCanSetInputSystem(contexts));
        Add(new SetTimeoutForPlayerSystem(contexts));
        Add(new SetTimeoutForGameScoreViewWaitingSystem(contexts));
        Add(new CreateEndRoundSystem(contexts));
    }
}
