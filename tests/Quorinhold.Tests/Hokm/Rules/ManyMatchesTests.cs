/*
 * Plays a whole offline match for each seed, with a referee watching the table, and compares the
 * final score with what the map asks for.
 */
namespace Quorinhold.Tests.Hokm.Rules;

public sealed class ManyMatchesTests
{
    /// <summary>
    /// Indexed by map number less one, so OfflineMap1 needs 1 point and OfflineMap6 needs 7.
    /// </summary>
    static readonly int[] PointsToWin = [1, 2, 3, 4, 5, 7];

    /// <summary>Two for each map. HOKM_SEEDS asks for a longer run.</summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(
        1, int.TryParse(Environment.GetEnvironmentVariable("HOKM_SEEDS"), out var count) ? count : 12)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryMatchIsPlayedByTheRulesAndEnds(int seed)
    {
        using var match = new SeededMatch(seed);
        // Seeds 1 to 5 take maps 2 to 6, and seed 6 wraps round to map 1.
        match.Play(map: seed % PointsToWin.Length);
    }

    sealed class SeededMatch(int seed) : OfflineMatchTest(seed)
    {
        public void Play(int map)
        {
            var referee = StartMatch($"OfflineMap{map + 1}");
            Player.PlayMatch();

            var winner = Core.endMatch.value_winnerTeam;
            // A round gives up to 3 points, so a team one short of the target can pass it by 2.
            Assert.InRange(referee.Points[winner - 1], PointsToWin[map], PointsToWin[map] + 2);
            // The index 2 - winner is the other team: 1 for winner 1, 0 for winner 2.
            Assert.InRange(referee.Points[2 - winner], 0, PointsToWin[map] - 1);
            Assert.Equal(referee.Rounds, Core.totalRound.value);
        }
    }
}
