/*
 * Tests the two parts that keep ads in stock, without any ad network. AdTierPreloader runs one
 * load at a time through a delegate and decides when to try again; GmaPreloadSlot turns the
 * callbacks of a buffer into tasks. The tests supply the delegates themselves, so they choose when
 * and how a load is answered, and read State, Attempt and Status in between.
 */
using Quorinhold.Monetization.Ads.Preloading;
using Velmor.Engine;
using Velmor.Platform.Ads;

namespace Quorinhold.Tests.Ads;

public sealed class PreloadingTests : GameTest
{
    public PreloadingTests() => StartScene(() => { });

    [Fact]
    public void Failures_back_off_then_park_until_a_nudge()
    {
        Game.Step();
        var tries = new List<double>();
        var tier = new AdTierPreloader("test", Fail, null);
        tier.Begin();
        // The first try has already failed inside Begin, so the tier is backing off; none of these
        // three calls may add a try or shorten the first gap of 2 s.
        tier.Begin();
        tier.Nudge();
        tier.OnConsumed();

        Game.Until(() => tries.Count == 9, 1200);
        // Nine tries make eight gaps: doubling from 2 to 64, 64 once more, then 900 while parked.
        // Together they take 1090 s, within the limit of 1200.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 900], tries.Zip(tries.Skip(1), (from, to) => Math.Round(to - from)));
        Assert.Equal((PreloaderState.Parked, 9), (tier.State, tier.Attempt));

        tier.Nudge();
        Assert.Equal((PreloaderState.Backoff, 1), (tier.State, tier.Attempt));

        Task<bool> Fail()
        {
            tries.Add(Clock.Time);
            return Task.FromResult(false);
        }
    }

    [Fact]
    public void A_silent_load_times_out_and_an_answer_after_a_stop_is_ignored()
    {
        Game.Step();
        var load = new TaskCompletionSource<bool>();
        var isValid = true;
        var tier = new AdTierPreloader("test", () => load.Task, () => isValid);
        tier.Begin();
        Game.Wait(63);
        // The unanswered load has been given up and counted as one failure, and the next one is
        // already under way.
        Assert.Equal((PreloaderState.Loading, 1), (tier.State, tier.Attempt));
        Assert.NotNull(tier.LastError);

        tier.Stop();
        load.SetResult(true);
        Game.Step();
        Assert.Equal((PreloaderState.Idle, 1), (tier.State, tier.Attempt));

        tier.Begin();
        // The shared task was completed after the stop, so this load succeeds at once and clears
        // the count of failures.
        Assert.Equal((PreloaderState.Ready, 0), (tier.State, tier.Attempt));

        var states = new List<PreloaderState>();
        tier.StateChanged += changed => states.Add(changed.State);
        tier.Nudge();
        isValid = false;
        tier.Nudge();
        // The nudge with a valid ad adds no state; the one after it expires leads through a whole
        // new load.
        Assert.Equal([PreloaderState.Idle, PreloaderState.Loading, PreloaderState.Ready], states);
    }

    [Fact]
    public void A_slot_restarts_an_unanswered_buffer_and_answers_every_waiter()
    {
        var (unit, hasAd, starts, stops) = ("", false, 0, 0);
        Action preloaded = null!, failed = null!, exhausted = null!;
        var slot = new GmaPreloadSlot<string>(
            "id", () => new(unit, new AdRequest(), 1),
            (id, _, onPreloaded, onFailed, onExhausted) =>
            {
                // Keeping the callbacks lets the test play the network's answers later, in an
                // order of its choice.
                preloaded = () => onPreloaded(id, new("adapter"));
                failed = () => onFailed(id, new("none"));
                exhausted = () => onExhausted(id);
                return ++starts > 0;
            },
            _ => hasAd, _ => "ad", _ => stops++);
        Assert.False(Answer(slot.LoadAsync()));
        Assert.Equal("stopped", slot.Status);

        unit = "unit";
        var (first, second, waiter) = (slot.LoadAsync(), slot.LoadAsync(), slot.WaitForAdAsync());
        // The second load found the buffer silent, so it answered the first with false, stopped
        // the buffer and started it anew.
        Assert.Equal((false, 2, 1), (Answer(first), starts, stops));
        Assert.Null(slot.Dequeue());

        hasAd = true;
        failed();
        // A failure is noted in LastError but leaves the load open, since the buffer may still
        // deliver.
        Assert.Equal((null, "none"), (Answer(second), slot.LastError));
        preloaded();
        Assert.Equal((true, true, "ad"), (Answer(second), Answer(waiter), slot.Dequeue()));

        hasAd = false;
        foreach (var end in new[] { failed, exhausted, slot.Stop })
        {
            waiter = slot.WaitForAdAsync();
            end();
            Assert.False(Answer(waiter));
        }

        // Null stands for a task that is still open, so reading an answer does not block.
        static bool? Answer(Task<bool> task) => task.IsCompleted ? task.Result : null;
    }
}
