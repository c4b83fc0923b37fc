using Quorinhold.Hosting;
using Quorinhold.Pilot.Headless;
using Xunit.Sdk;

namespace Quorinhold.Journeys;

public sealed class PilotTests
{
    [Theory]
    [InlineData("tap Nothing", "Nothing is not shown")]
    [InlineData("until \"no such text\" 1", "in vain")]
    [InlineData("clock tomorrow", "not a time")]
    [InlineData("fly", "not a command")]
    public async Task AFailedCommandEndsTheRunAndSaysWhy(string command, string reason)
    {
        using var pilot = new PilotProcess();
        await Assert.ThrowsAsync<FailException>(() => pilot.Do(command));

        var (code, errors) = await pilot.Exit();
        Assert.Equal(1, code);
        Assert.Contains(reason, errors);
    }

    [Fact]
    public async Task AGameInRealTimeAnswersCommandByCommand()
    {
        using var pilot = new PilotProcess("--real-time");

        Assert.Contains(await pilot.Do("wait 0.1", "see"), line => line.StartsWith("scene "));
        await pilot.Finish();
    }

    /// <summary>
    /// A run that ends with no word, as a killed one does, leaves a time in its folder that the next run's virtual
    /// clock begins from: not before what the killed one showed, nor days after.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClockThatIsKilledIsNeverRunBehindNorLeaptAhead(bool isRealTime)
    {
        var folder = Directory.CreateTempSubdirectory("quorinhold-");
        try
        {
            DateTimeOffset seen;
            using (var data = new DataFolder(folder.FullName))
            {
                var killed = new GameClock(new HeadlessOptions { RealTime = isRealTime }, data);
                killed.Advance(TimeSpan.FromMinutes(10));
                seen = killed.GetUtcNow();
            }

            using var again = new DataFolder(folder.FullName);
            Assert.InRange(new GameClock(new HeadlessOptions(), again).GetUtcNow(), seen, seen.AddSeconds(3));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
