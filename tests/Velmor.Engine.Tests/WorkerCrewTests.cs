/*
 * Checks that a WorkerCrew does each piece of a run once and that Run returns only when they are
 * done, with and without helpers, and when some pieces throw.
 */
namespace Velmor.Engine.Tests;

public sealed class WorkerCrewTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(3, 40)]
    [InlineData(8, 200)]
    public void Does_every_piece_once_however_many_runs_follow_one_another(int helpers, int count)
    {
        using var crew = new WorkerCrew(helpers);
        // One crew serves many runs in a row, so a piece left over from one run would show up as a
        // wrong count.
        for (var run = 0; run < 300; run++)
        {
            var done = new int[count];
            crew.Run(count, index => Interlocked.Increment(ref done[index]));
            Assert.All(done, times => Assert.Equal(1, times));
        }
    }

    [Fact]
    public void Reports_the_pieces_that_failed_after_doing_the_rest()
    {
        using var crew = new WorkerCrew(3);
        var done = new int[20];

        var failure = Assert.Throws<AggregateException>(() => crew.Run(20, index =>
        {
            if (index % 7 == 0)
                throw new InvalidOperationException($"piece {index}");
            Interlocked.Increment(ref done[index]);
        }));

        // Pieces 0, 7 and 14 fail and the other 17 are done. The messages are sorted as text,
        // which puts 14 before 7.
        Assert.Equal(["piece 0", "piece 14", "piece 7"], failure.InnerExceptions.Select(e => e.Message).Order());
        Assert.Equal(17, done.Sum());
    }
}
