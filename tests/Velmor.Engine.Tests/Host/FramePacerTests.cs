namespace Velmor.Engine.Tests.Host;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(120, 0.0, 120)]
    [InlineData(120, 0.05, 120)]
    [InlineData(120, 0.15, 60)]
    [InlineData(120, 30.0, 60)]
    [InlineData(30, 30.0, 30)]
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
        Assert.Equal(60, pacer.FrameRate(120));

        pacer.NotePicture(hasChanged: true);

        Assert.Equal(120, pacer.FrameRate(120));
    }
}
