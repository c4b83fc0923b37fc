/*
 * Times the event and clean-up systems of four groups in one tree, with no game around them. The
 * tree is first run with nothing changed, then a timer is replaced without running the tree, and
 * last both are done together, with a listener on the timer. Measure reports the time of each case
 * and the bytes it allocates.
 */
using Quorinhold.Ecs;
using Velmor.Entities;

namespace Quorinhold.Bench.Scenarios;

sealed class EntitySystems : Scenario
{
    const int Runs = 200_000;

    public override string Description => "All generated event and clean-up systems.";

    public override bool RunsTheGameHere => true;

    public override void Run()
    {
        var contexts = new Contexts();
        var tree = new Feature()
            .Add(new GameEventSystems(contexts)).Add(new GameCleanupSystems(contexts))
            .Add(new CoreEventSystems(contexts)).Add(new CoreCleanupSystems(contexts))
            .Add(new FoundationEventSystems(contexts)).Add(new FoundationCleanupSystems(contexts))
            .Add(new UiEventSystems(contexts)).Add(new UiCleanupSystems(contexts));
        Measure("idle frame", Runs, Frame, target: 0.05);

        var player = contexts.game.CreateEntity();
        player.AddTimerListener(new TimerListener());
        // A run makes 1000 replacements, so there are fewer runs: 200,000 / 100 = 2000, or two
        // million replacements.
        Measure("1000 replacements", Runs / 100, () =>
        {
            for (var i = 0; i < 1000; i++)
                player.ReplaceTimer(i);
        });
        Measure("frame with a heard change", Runs, () =>
        {
            contexts.game.ReplaceHokmDeltaTime(0.016f);
            player.ReplaceTimer(1);
            Frame();
        });

        void Frame()
        {
            tree.Execute();
            tree.Cleanup();
        }
    }

    void Measure(string what, int runs, Action action, double? target = null)
    {
        var times = Samples.Of(runs, action);
        Report(what, times, target);
        Report("  allocated", times.BytesEach, "B", target: 0);
    }

    /// <summary>
    /// Does nothing, so that the figures hold the cost of reaching a listener and not of its work.
    /// </summary>
    sealed class TimerListener : ITimerListener
    {
        public void OnTimer(GameEntity entity, float value)
        {
        }
    }
}
