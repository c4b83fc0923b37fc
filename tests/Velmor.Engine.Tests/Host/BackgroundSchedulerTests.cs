namespace Velmor.Engine.Tests.Host;

public sealed class BackgroundSchedulerTests
{
    /// <summary>The nice values of the threads that ran a task and the bands that it split its work into.</summary>
    [Fact]
    public void Work_ahead_and_its_bands_run_at_a_lower_scheduling_priority_than_the_frame()
    {
        // Elsewhere the threads' own priority is lowered, which the system applies itself.
        if (!OperatingSystem.IsLinux())
            return;

        var nice = new System.Collections.Concurrent.ConcurrentBag<int>();
        var work = new Task(() => Parallel.For(0, 8, _ =>
        {
            Thread.Sleep(5);
            nice.Add(NiceOfThisThread());
        }));

        work.Start(Sprite.Ahead);
        work.Wait(TimeSpan.FromSeconds(10));

        Assert.True(work.IsCompletedSuccessfully);
        Assert.Equal(8, nice.Count);
        var frames = NiceOfThisThread();
        Assert.All(nice, value => Assert.Equal(Math.Min(frames + 10, 19), value));
    }

    // The fields after the name in parentheses, which may hold spaces; the nice value is the 19th field.
    static int NiceOfThisThread()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16]);
    }
}
