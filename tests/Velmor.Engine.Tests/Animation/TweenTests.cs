/*
 * Checks the timing, order and ending of tweens on a single card. A tween is started by a call
 * such as MoveTo and advances with the frames that Run steps, so each test sets one up, runs part
 * of its time and reads the card. Callbacks write to a shared list, which shows whether and in
 * what order they fired.
 */
using System.Numerics;

namespace Velmor.Engine.Tests.Animation;

public sealed class TweenTests : EngineTest
{
    readonly SceneObject card;
    readonly List<string> calls = [];

    public TweenTests() => card = new SceneObject("Card");

    [Fact]
    public void EasesHaveNoJumps()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring steps of a thousandth may differ by no more than 0.03, which a jump in
            // a curve would exceed.
            for (var step = 0; step < 1000; step++)
                Assert.Equal(ease.Evaluate(step / 1000f), ease.Evaluate((step + 1) / 1000f), 0.03);
        }
    }

    [Fact]
    public void ADelayedTweenStartsFromWhereTheObjectIsThen()
    {
        var ended = card.MoveTo(new Vector2(200, 0), 1).SetEase(Ease.Linear).SetDelay(0.5f).AsTask();
        Run(0.25);
        // Moved during the delay, the card must start from 100 and not from 0: at one second the
        // tween is half done, (100 + 200) / 2 = 150.
        card.Position = new Vector2(100, 0);
        Run(0.75);
        Assert.Equal(150, card.Position.X, 0.1);
        Assert.False(ended.IsCompleted);

        Run(0.6);
        Assert.Equal(200, card.Position.X);
        Assert.True(ended.IsCompleted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKilledOrOrphanedTweenReleasesItsAwaitersButDoesNotComplete(bool destroy)
    {
        var ended = card.FadeTo(0, 1).OnComplete(() => calls.Add("completed")).AsTask();
        Run(0.5);
        if (destroy)
            card.Destroy();
        else
            card.KillTweens();
        Run(1);

        Assert.InRange(card.Opacity, 0.1, 0.9);
        // A task left pending would hang whoever awaits it, so it completes even where OnComplete
        // is not called.
        Assert.True(ended.IsCompleted);
        Assert.Empty(calls);
    }

    [Fact]
    public void CallsDueInOneFrameFireInTheOrderMadeAndOneThatThrowsSparesTheRest()
    {
        // The three times fall between the sixth frame (0.100) and the seventh (0.117), so all are
        // due at once. The one made first fires first although its time is the latest.
        Tweens.After(0.112f, () => calls.Add("first"));
        Tweens.After(0.111f, () => throw new InvalidOperationException("broken"));
        Tweens.After(0.110f, () => calls.Add("last"));
        Run(0.2);

        Assert.Equal(["first", "last"], calls);
        Assert.Equal(["broken"], TakeErrors());
    }

    [Fact]
    public void ALoopingSequenceReplaysEachPartFromItsFirstStartValue()
    {
        // One pass turns the card by 400 + 100 = 500 degrees, unwrapped. The second starts again
        // at 0 and ends at 500, not 1,000, because the start values are restored.
        Tweens.Sequence(card)
            .AppendCallback(() => calls.Add($"begin {card.Rotation}"))
            .Append(card.RotateBy(400, 0.25f))
            .Append(card.RotateBy(100, 0.25f))
            .Join(card.ScaleTo(2, 0.1f))
            .AppendCallback(() => calls.Add($"end {card.Rotation} {card.Scale.X}"))
            .SetLoops(2)
            .OnComplete(() => calls.Add("done"));
        Run(1.2);

        Assert.Equal(["begin 0", "end 500 2", "begin 0", "end 500 2", "done"], calls);
    }

    [Fact]
    public void AYoyoReturnsAndOnlyRealTimeTweensRunWhileTimeStands()
    {
        // With the clock's scale at zero, the real-time tween still goes up for half a second and
        // back for another, while the fade leaves the opacity at 1.
        Clock.Scale = 0;
        card.ScaleTo(3, 0.5f).SetLoops(2, yoyo: true).SetRealTime();
        card.FadeTo(0, 0.1f);
        Run(0.5);
        Assert.Equal(3, card.Scale.X, 0.01);

        Run(0.6);
        Assert.Equal((1f, 1f), (card.Scale.X, card.Opacity));
    }

    [Fact]
    public void RotateToTakesTheShorterWay()
    {
        card.Rotation = 350;
        card.RotateTo(10, 1).SetEase(Ease.Linear);
        Run(0.5);

        // The short way from 350 to 10 passes 360 at half time, the long way 180. The remainder
        // lets a value just under 360 count as close to 0.
        Assert.Equal(0, MathF.IEEERemainder(card.Rotation, 360), 0.1);
    }
}
