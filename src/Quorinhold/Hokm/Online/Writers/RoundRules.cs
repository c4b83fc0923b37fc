using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Online.Writers;

/// <summary>What follows from a finished round.</summary>
static class RoundRules
{
    const int MostPoints = 7;

    /// <summary>The team that has its seven tricks, if one has.</summary>
    public static int? Winner(CoreContext core) =>
        core.hasFirstTeamScore && core.firstTeamScore.value == RoomTable.TricksToWinARound ? 1
        : core.hasSecondTeamScore && core.secondTeamScore.value == RoomTable.TricksToWinARound ? 2
        : null;

    /// <summary>
    /// A round is worth one point; two if the losers took no trick, three if they had the hakem as well.
    /// </summary>
    public static int PointsAfterWin(int points, int losersTricks, bool winnersHadHakem) =>
        Math.Min(MostPoints, points + (losersTricks > 0 ? 1 : winnersHadHakem ? 2 : 3));

    /// <summary>The hakem stays while its team wins; otherwise the next seat takes over.</summary>
    public static int NextHakem(int hakem, int winningTeam) =>
        Seats.TeamOf(hakem) == winningTeam ? hakem : Seats.Next(hakem);
}
