/*
 * Checks the way of solved points from the client to the server's boards. The reporter gathers
 * points into a batch that goes out after five seconds or when the game is minimised, and the
 * leaderboard service turns points into a submission by each board's method and minimum. Results
 * are read from the server as sorted "board=score" texts. Configure replaces the service's
 * settings where a test needs known rules.
 */
using Quorinhold.Meta.Leaderboards;
using Quorinhold.Services.PlayFab;
using Quorinhold.Tests.Backend;

namespace Quorinhold.Tests.Meta.Leaderboards;

public sealed class ScoreReportingTests : LeaderboardTest
{
    [Fact]
    public void ReportsGoOutAsOneBatchFiveSecondsAfterTheFirst()
    {
        Game.SignIn();
        QuorinholdLeaderboardReporter.Report(1);
        // At 4.5 seconds the batch is still waiting, so the later reports join it. The scores come
        // to 1 + 2 = 3, so the zero and the -2 change nothing. They arrive by 5.5 seconds, so a
        // later report does not start the delay again.
        Game.Wait(4.5);
        foreach (var delta in new[] { 2, 0, -2 })
            QuorinholdLeaderboardReporter.Report(delta);
        Assert.Empty(ServerScores());

        Game.Wait(1);

        Assert.Equal(["global=3", "monthly=3", "weekly=3"], ServerScores());
    }

    [Fact]
    public void ASolvedCellGoesOutAtOnceWhenTheGameIsMinimised()
    {
        Game.SignIn();
        PlayFabConnection.Required.InccrementTotalStatistci();

        Game.Minimise();

        Assert.Equal(["global=1", "monthly=1", "weekly=1"], ServerScores());
    }

    [Fact]
    public void ABatchGoesOutWithoutTheMenuButWhatIsSolvedOfflineIsDropped()
    {
        // The leaderboard service goes away with its owner, and the batch must still reach the
        // boards.
        Service.Owner.Destroy();
        var server = Game.SignIn();
        QuorinholdLeaderboardReporter.Report(2);
        Game.Wait(5.5);
        Assert.Equal(["global=2", "monthly=2", "weekly=2"], ServerScores());

        Game.Server!.Stop();
        // This call meets the stopped server before the five points are reported, so the report
        // comes after a connection has already failed.
        Game.Await(server.RpcGuardedAsync("get_title_data"));
        QuorinholdLeaderboardReporter.Report(5);
        Game.Server.Start();
        Game.Wait(20);

        Assert.Equal(["global=2", "monthly=2", "weekly=2"], ServerScores());
    }

    /// <summary>
    /// Three points are submitted against a minimum of 5, and the server adds what it gets. Incr
    /// raises 3 to 5, so 12 becomes 17. Set submits the old score plus the points, 12 + 3 = 15, so
    /// 12 becomes 27. With an old score of 1 the sum is 4, which is raised to 5, so 1 becomes 6.
    /// </summary>
    [Theory]
    [InlineData(AggregationMethod.Incr, 12, 5)]
    [InlineData(AggregationMethod.Set, 12, 15)]
    [InlineData(AggregationMethod.Set, 1, 5)]
    public void TheBoardsMethodAndMinimumDecideWhatIsSubmitted(AggregationMethod method, int earlier, int submitted)
    {
        Score(earlier);
        Configure(method);

        Game.Await(Service.UpdateLeaderboard(LeaderboardNames.weekly, 3));
        Game.Step(3);

        Assert.Equal([$"weekly={earlier + submitted}"], ServerScores());
    }

    [Fact]
    public void ASetBoardWhoseScoreCannotBeReadIsNotWritten()
    {
        // Set builds on the score already on the board, and with the server down that score cannot
        // be read.
        Configure(AggregationMethod.Set);
        Game.Server!.Stop();

        // A write would log an error, which fails the test.
        Game.Await(Service.UpdateLeaderboard(LeaderboardNames.weekly, 3));
        Game.Step(3);

        Assert.True(Game.Log.Contains("No points were submitted"));
    }

    [Fact]
    public void AMissingBoardSparesTheOthers()
    {
        // The settings list just the weekly board, so the other boards raise the expected error.
        // Six points are above the minimum of 5 and arrive unchanged.
        Configure(AggregationMethod.Incr);
        Game.Log.ExpectError("is not in LeaderboardConfig.configs");

        QuorinholdLeaderboardReporter.Report(6);
        Game.Wait(6);

        Assert.Equal(["weekly=6"], ServerScores());
    }

    static void Configure(AggregationMethod method) => Service.LeaderboardConfig = new()
    {
        configs =
            [new() { StatisticsName = "weekly", AggregationMethod = method, HasMinimumValue = true, minimumValue = 5 }],
    };
}
