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
}
