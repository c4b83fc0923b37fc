/*
 * Checks that named timers keep their time through frames, absences, restarts and pauses. The
 * constructor's scene holds the services and TimerTree, which runs the timer systems each frame;
 * without it no time would pass. The tests move time by Wait, by the wall clock or by the span
 * given to Restart, and AssertValue fetches timer t by name again, since handles may be released
 * and reused.
 */
using Quorinhold.App.LifeCycle;
using Quorinhold.App.Utilities;
using Quorinhold.Economy;
using Quorinhold.Scenes;
using Velmor.Engine;

namespace Quorinhold.Tests.Economy;

public sealed class TimerTests : GameTest
{
    public TimerTests() => StartScene(() =>
    {
        Service.Add<VelmorLifeCycleService>();
        Service.Add<ZYVSaveService>();
        Service.Add<ZyvTimeService>();
        Service.Add<TimerTree>();
    });

    static IZYVTimeService Timers => ZYVService.TimerService;

    [Fact]
    public void ACountdownRunsThroughFramesAbsencesAndRestarts()
    {
        Timers.GetTimer("t", 100, isDescending: true);
        Game.Wait(10);
        Game.Minimise();
        // Of 100 seconds, 10 pass in frames and 40 while minimised, which leaves 50; the restart
        // below takes 20 more.
        Game.WallClock.Advance(TimeSpan.FromSeconds(40));
        Game.Restore();
        Game.Step();
        AssertValue(50);

        Game.Restart(TimeSpan.FromSeconds(20));

        Assert.True(Timers.HasTimer("t"));
        // The timer exists already, so the 999 must not replace its duration.
        Timers.GetTimer("t", 999);
        AssertValue(30);
    }

    [Fact]
    public void APauseOutlastsRestartsAndCountsOnce()
    {
        var timer = Timers.GetTimer("t");
        Game.Wait(10);
        timer.Pause();

        // Neither these 100 seconds nor the 50 below count, since the pause holds. After Resume
        // only the 5 seconds of the second restart are added: 10 + 5 = 15.
        Game.Restart(TimeSpan.FromSeconds(100));
        AssertValue(10);
        Game.Wait(50);
        Timers.GetTimer("t").Resume();
        Game.Restart(TimeSpan.FromSeconds(5));

        AssertValue(15);
    }

    [Fact]
    public void AFreezeEndsOnItsOwnTimerAfterTheHandleWasReused()
    {
        // The released handle may serve the next timer. An end of the freeze that went through the
        // handle would wake the paused other timer and leave t frozen; instead t counts 7 - 2 = 5.
        Timers.GetTimer("t").Freeze(2).Release();
        var other = Timers.GetTimer("other").Pause();

        Game.Wait(7);

        AssertValue(5);
        Assert.Equal(0, other.GetCurrentTimer());
    }

    [Fact]
    public void AnExtensionUndoesTheFinishAndATimerWithoutAnEndHasNone()
    {
        var (countdown, endless) = (Timers.GetTimer("t", 1, isDescending: true), Timers.GetTimer("endless"));
        Game.Wait(2);
        Assert.True(countdown.GetEntity().hasZYVTimerFinished);

        countdown.ExtendDuration(30);
        // The finished mark is taken off by the systems, which need a frame to run.
        Game.Step();

        Assert.False(countdown.GetEntity().hasZYVTimerFinished || endless.GetEntity().hasZYVTimerFinished);
    }

    [Fact]
    public void AViewFollowsATimerThatIsReplacedWithinAFrame()
    {
        var label = new SceneObject("Clock").Add<Label>();
        var view = label.Owner.Add(new ZYVTextTimerView { typeWrite = VelmorUtility.TypeWrite.Symbol });
        Timers.GetTimer("t", 600, isDescending: true).AddView(view).Release();

        Timers.DestroyTimer("t");
        Timers.GetTimer("t", 60, isDescending: true).AddView(view).Release();
        Game.Wait(1.5);

        // 60 - 1.5 leaves 58.5, shown as 58; a view still tied to the first timer would show a
        // time near 600.
        Assert.Equal(VelmorUtility.ConvertToBestFormat(58, view.typeWrite), label.Text);
    }

    /// <summary>
    /// Allows 1.1 seconds either way for the frames spent on starting and stepping.
    /// </summary>
    static void AssertValue(float seconds) => Assert.Equal(seconds, Timers.GetTimer("t").GetCurrentTimer(), 1.1f);

    sealed class TimerTree : Component
    {
        readonly Feature systems = new OrvaneTimerFeature(Contexts.sharedInstance)
            .Add(new FoundationEventSystems(Contexts.sharedInstance))
            .Add(new FoundationCleanupSystems(Contexts.sharedInstance));

        protected override void OnUpdate()
        {
            // Cleanup comes last, so the event systems still see what the frame has raised.
            systems.Execute();
            systems.Cleanup();
        }
    }
}
