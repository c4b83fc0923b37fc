using System.Globalization;
using Quorinhold.Hosting;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Journeys;

public sealed class GameClockTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly TimeSpan Frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorinhold-");
    readonly DataFolder data;
    readonly Disk disk = new();

    public GameClockTests() => data = new DataFolder(folder.FullName);

    /// <summary>The time in the folder, which is what a run killed now would leave.</summary>
    DateTimeOffset Kept => DateTimeOffset.Parse(
        File.ReadAllText(Path.Combine(folder.FullName, GameClock.FileName)), CultureInfo.InvariantCulture);

    public void Dispose()
    {
        disk.Release();
        data.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// After a leap, while the disk is slow to take the new time or refuses it, the clock shows nothing past what the
    /// folder holds; once the disk takes it, the clock moves on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheClockShowsNoTimePastWhatAKillWouldLeave(bool refuses)
    {
        var clock = new GameClock(new HeadlessOptions(), data, disk.Write);
        var start = clock.GetUtcNow();

        // Where the next version of the file would be written, a folder stands in the way.
        var obstacle = Path.Combine(folder.FullName, GameClock.FileName + ".new");
        if (refuses)
            Directory.CreateDirectory(obstacle);
        else
            disk.Hold();

        clock.Advance(TimeSpan.FromMinutes(10));
        var shown = Task.Run(clock.GetUtcNow);
        if (await Task.WhenAny(shown, Task.Delay(200)) == shown)
            Assert.InRange(await shown, start, Kept);

        if (refuses)
            Directory.Delete(obstacle);
        disk.Release();
        Assert.InRange(await shown.WaitAsync(Patience), start, Kept);
        Assert.Equal(start.AddMinutes(10), clock.GetUtcNow());
        Assert.InRange(Kept, start.AddMinutes(10), start.AddMinutes(10).AddSeconds(2));
    }

    /// <summary>
    /// Each write takes ten frames to reach the disk, and is let through only by the frames that follow: a frame that
    /// waited for one would wait for ever. None does, and a kill at any frame leaves no earlier time than it showed.
    /// </summary>
    [Fact]
    public async Task NoFrameWaitsForTheClocksWrites()
    {
        var frame = 0;
        var held = new Queue<(int Frame, Func<bool> Write, TaskCompletionSource<bool> Done)>();
        var clock = new GameClock(new HeadlessOptions(), data, write =>
        {
            if (frame == 0)
                return Task.FromResult(write());
            var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            held.Enqueue((frame, write, done));
            return done.Task;
        });
        var start = clock.GetUtcNow();

        var frames = Task.Run(() =>
        {
            for (frame = 1; frame <= 1200; frame++)
            {
                clock.Advance(Frame);
                var shown = clock.GetUtcNow();
                Assert.Equal(start + frame * Frame, shown);
                Assert.True(Kept >= shown, $"At frame {frame} the folder held {Kept:O}, and the clock showed {shown:O}.");
                while (held.TryPeek(out var write) && frame - write.Frame >= 10)
                    held.Dequeue().Done.SetResult(write.Write());
            }
        });
        await frames.WaitAsync(Patience);
    }

    /// <summary>A run that ends in good order leaves the very time it ended at, even with a write ahead under way.</summary>
    [Fact]
    public async Task SavingLeavesTheTimeAsItIsNow()
    {
        var clock = new GameClock(new HeadlessOptions(), data, disk.Write);
        var start = clock.GetUtcNow();
        disk.Hold();
        clock.Advance(TimeSpan.FromSeconds(1.5));
        clock.GetUtcNow();

        var saved = Task.Run(clock.Save);
        disk.Release();
        await saved.WaitAsync(Patience);
        Assert.Equal(start.AddSeconds(1.5), Kept);
    }

    /// <summary>Stands between a clock and its folder: passes the writes on, or holds them until released.</summary>
    sealed class Disk
    {
        readonly Lock gate = new();
        readonly List<(Func<bool> Write, TaskCompletionSource<bool> Done)> held = [];
        bool holds;

        public void Hold()
        {
            lock (gate)
                holds = true;
        }

        public void Release()
        {
            lock (gate)
            {
                holds = false;
                foreach (var (write, done) in held)
                    done.SetResult(write());
                held.Clear();
            }
        }

        public Task<bool> Write(Func<bool> write)
        {
            lock (gate)
            {
                if (!holds)
                    return Task.FromResult(write());
                var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
                held.Add((write, done));
                return done.Task;
            }
        }
    }
}
