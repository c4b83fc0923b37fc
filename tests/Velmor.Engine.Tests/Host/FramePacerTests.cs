/*
 * Checks how FramePacer lowers the frame rate while the picture stands still and raises it again
 * on a change. Time is a local variable that the tests move themselves, so nothing really waits.
 * NotePicture tells the pacer whether a frame changed the picture, and FrameRate and
 * SleepUntilNextFrame act on that.
 */
namespace Velmor.Engine.Tests.Host;

public sealed class FramePacerTests
{
    /// <summary>
    /// The lower rate sets in somewhere between 0.05 and 0.15 seconds of stillness. It is a ceiling
    /// of 20, so a game that asks for 15 keeps 15.
    /// </summary>
    [Theory]
    [InlineData(120, 0.0, 120)]
    [InlineData(120, 0.05, 120)]
    [InlineData(120, 0.15, 20)]
    [InlineData(120, 30.0, 20)]
    [InlineData(15, 30.0, 15)]
    public void Keeps_the_game_s_rate_until_the_picture_has_been_still_for_a_while(
        int gameRate, double stillFor, int expected)
    {
        var time = 10.0;
        var pacer = new FramePacer(() => time);
        pacer.NotePicture(hasChanged: true);

        time += stillFor;
        pacer.NotePicture(hasChanged: false);

        Assert.Equal(expected, pacer.FrameRate(gameRate));
    }

    [Fact]
    public void Takes_the_game_s_rate_again_on_the_first_picture_that_changes()
    {
        var time = 0.0;
        var pacer = new FramePacer(() => time);
        for (; time < 2; time += 1.0 / 60)
            pacer.NotePicture(hasChanged: false);
        Assert.Equal(20, pacer.FrameRate(120));

        pacer.NotePicture(hasChanged: true);

        Assert.Equal(120, pacer.FrameRate(120));
    }

    [Fact]
    public void A_frame_that_the_window_s_events_bring_forward_is_the_one_that_the_next_is_counted_from()
    {
        var time = 0.0;
        double? eventAt = null;
        var waits = new List<double>();
        // Stands in for the real wait: it moves the time to the event, if one comes before the
        // wait is over, or else to the end, and returns whether an event cut it short.
        var pacer = new FramePacer(() => time, wait =>
        {
            waits.Add(wait.TotalSeconds);
            var end = time + wait.TotalSeconds;
            var woken = eventAt < end;
            time = woken ? eventAt!.Value : end;
            eventAt = null;
            return woken;
        });
        for (; time < 1; pacer.SleepUntilNextFrame(120))
            pacer.NotePicture(hasChanged: false);
        Assert.Equal(1.0 / FramePacer.StillFrameRate, waits[^1], 3);

        // A press comes 10 ms into a still frame's wait; its frame changes the picture and takes 2 ms.
        var press = time + 0.010;
        eventAt = press;
        pacer.SleepUntilNextFrame(120);
        Assert.Equal(press, time, 6);

        time += 0.002;
        pacer.NotePicture(hasChanged: true);
        pacer.SleepUntilNextFrame(120);

        // A frame at 120 lasts 8.3 ms, counted from the press, and 2 ms of it are used, which
        // leaves 6.3. Counted from the planned end of the still wait, the sleep would be far
        // longer.
        Assert.Equal(1.0 / 120 - 0.002, waits[^1], 4);
    }
}
