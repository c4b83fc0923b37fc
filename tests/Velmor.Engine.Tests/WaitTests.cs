/*
 * Checks when waits, routines and outside work resume in relation to the frames of the loop. The
 * tests start work on a Holder or through Wait and Outside, advance time with Step and Run, and
 * then look at the order or state reached. Tests that call Loop.Enter do so before they start any
 * work.
 */
namespace Velmor.Engine.Tests;

public sealed class WaitTests : EngineTest
{
    readonly Holder holder;

    public WaitTests() => holder = new SceneObject("holder").Add<Holder>();

    [Fact]
    public void Waits_that_fall_due_together_resume_first_in_first_out_before_components_update()
    {
        Loop.Enter();
        var order = new List<string>();
        holder.Updated = () => order.Add("update");
        holder.After(0.01, () => order.Add("first"));
        // Due sooner than the wait above, but both fall within the first frame, so the order in
        // which they were asked for decides.
        holder.After(0.001, () =>
        {
            order.Add("second");
            // A wait started while waits resume is left for the next frame, even with no time to
            // wait.
            holder.After(0, () => order.Add("next frame"));
        });

        Step(2);

        Assert.Equal(["first", "second", "update", "next frame", "update"], order);
    }

    [Fact]
    public void Game_time_follows_the_scale_and_real_time_does_not()
    {
        Loop.Enter();
        Clock.Scale = 0;
        var (game, real) = (Wait.Seconds(1), Wait.RealSeconds(1));
        // Game time stands still at scale 0, so the limit in real time runs out first and the
        // result is false.
        var inTime = game.WithinReal(0.5);

        Run(1);

        Assert.True(real.IsCompleted);
        Assert.False(game.IsCompleted);
        Assert.True(inTime is { IsCompleted: true, Result: false });
    }

    [Fact]
    public void A_routine_stops_with_its_object_while_a_task_goes_on_unless_it_holds_the_lifetime()
    {
        var steps = 0;
        holder.StartRoutine(Count());
        var (free, bound) = (Wait.Seconds(1), Wait.Seconds(1, holder.Lifetime));
        Step(2);

        holder.Owner.Active = false;
        holder.Owner.Active = true;
        Step(2);
        holder.Owner.Destroy();
        Run(1);

        // One step at the start and one for each of the first two frames; turning the object on
        // again does not revive the routine.
        Assert.Equal(3, steps);
        Assert.True(free.IsCompletedSuccessfully);
        Assert.True(bound.IsCanceled);

        IEnumerable<Task?> Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Outside_work_answers_on_the_frame_thread_and_quitting_lets_a_chain_of_it_finish()
    {
        Loop.Enter();
        var answers = new List<int>();
        Chain().Forget();
        Assert.True(Loop.WaitForOutside(TimeSpan.FromSeconds(30)));
        // The outside work is done, but its answer waits for this thread, which has not run the
        // loop since.
        Assert.Empty(answers);

        // Must run the rest of the chain, including work that is started only after an earlier
        // answer, up to the exception that ends it.
        Loop.Quit();

        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], answers);
        Assert.Equal(["refused"], TakeErrors());

        async Task Chain()
        {
            for (var i = 0; i < 2; i++)
            {
                await Outside.Run(cancel => Task.Delay(1, cancel));
                answers.Add(Environment.CurrentManagedThreadId);
            }

            await Outside.Run(_ => throw new IOException("refused"));
        }
    }

    sealed class Holder : Component
    {
        public Action? Updated { get; set; }

        protected override void OnUpdate() => Updated?.Invoke();
    }
}
