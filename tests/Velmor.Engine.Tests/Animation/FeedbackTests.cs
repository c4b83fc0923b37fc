/*
 * Plays feedback steps on scene objects and reads the objects at chosen times to see which step is
 * running. A FeedbackPlayer runs its steps and then calls Completed; a FeedbackSequencer starts
 * several players at an interval. The engine's clock moves only when the test runs frames.
 */
using System.Numerics;

namespace Velmor.Engine.Tests.Animation;

public sealed class FeedbackTests : EngineTest
{
    readonly SceneObject panel;

    public FeedbackTests() => panel = new SceneObject("Panel");

    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(true, 0, 0)]
    public void APlayerRunsItsStepsInTurnAndBackwardsUndoesThem(bool reversed, float scale, float opacity)
    {
        // The multiplier stretches each step from 0.25 to 0.5 seconds, so the two take one second
        // together.
        var player = panel.Add(new FeedbackPlayer { Reversed = reversed, TimeMultiplier = 2 }).Add(
            new ScaleFeedback(panel, 0, 2, 0.25f),
            new FadeFeedback(panel, 0, 1, 0.25f) { AfterPrevious = true });
        var seenAtEnd = new List<(float, float)>();
        player.Completed = () => seenAtEnd.Add((panel.Scale.X, panel.Opacity));

        var played = player.PlayAsync();
        Run(0.4);
        // At 0.4 seconds the second step has not begun, so its property still has the initial 1:
        // the opacity forwards, the scale in reverse.
        Assert.Equal(1, reversed ? panel.Scale.X : panel.Opacity);
        Run(0.5);
        Assert.True(player.IsPlaying);
        Run(0.2);

        Assert.True(played.IsCompleted);
        Assert.Equal([(scale, opacity)], seenAtEnd);
    }

    [Fact]
    public void StoppingDropsThePendingStepsAndTheCompletion()
    {
        var calls = 0;
        var player = panel.Add(new FeedbackPlayer { Completed = () => calls++ })
            .Add(new PauseFeedback(0.5f), new CallbackFeedback(() => calls++));
        player.Play();
        Run(0.25);
        player.Stop();
        Run(1);

        // Stopped halfway through the pause, neither the callback step nor Completed may count.
        Assert.Equal(0, calls);
    }

    [Fact]
    public void ASequencerFliesEachIconToTheDestinationInTurn()
    {
        var counter = new SceneObject("Counter") { Position = new Vector2(300, -800) };
        var sequencer = panel.Add(new FeedbackSequencer { Interval = 0.2f });
        var arrivals = new List<(string, Vector2)>();
        foreach (var coin in new[] { panel.Child("one"), panel.Child("two") })
        {
            sequencer.Players.Add(coin
                .Add(new FeedbackPlayer { Completed = () => arrivals.Add((coin.Name, coin.WorldPosition)) })
                .Add(new PositionFeedback(coin, 0.5f) { Destination = counter }));
        }

        // The second flight starts 0.2 seconds after the first, so they end at about 0.5 and 0.7
        // seconds; flown one after the other they would not fit into the run.
        sequencer.Play();
        Run(1);

        Assert.Equal([("one", counter.WorldPosition), ("two", counter.WorldPosition)], arrivals);
    }
}
