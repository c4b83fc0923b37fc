using System.Collections.Concurrent;
using System.Numerics;

namespace Velmor.Engine.Tests.Host;

public sealed class BackgroundSchedulerTests
{
    /// <summary>The nice values of the threads that drew the bands of a raster made ahead.</summary>
    [Fact]
    public async Task A_raster_made_ahead_is_drawn_in_bands_at_a_lower_scheduling_priority_than_the_frame()
    {
        // Elsewhere the threads' own priority is lowered, which the system applies itself.
        if (!OperatingSystem.IsLinux())
            return;

        var frames = NiceOfThisThread();
        var bands = new ConcurrentBag<int>();
        var sprite = new Sprite("bands", new Vector2(100), _ =>
        {
            Thread.Sleep(5);
            bands.Add(NiceOfThisThread());
        });
        var making = new Task(() => sprite.Rasterise(new RasterShape(64, 64), bands: 8).Dispose());

        making.Start(Sprite.Ahead);
        await making.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(8, bands.Count);
        Assert.All(bands, nice => Assert.Equal(Math.Min(frames + 10, 19), nice));
    }

    // The fields after the name in parentheses, which may hold spaces; the nice value is the 19th field.
    static int NiceOfThisThread()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16]);
    }
}
