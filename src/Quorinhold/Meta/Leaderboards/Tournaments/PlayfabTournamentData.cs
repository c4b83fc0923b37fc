namespace Quorinhold.Meta.Leaderboards.Tournaments;

/// <summary>The description of a crossword tournament, from the player service's title data.</summary>
/// <param name="TournamentID">Also the user-data key of the player's progress.</param>
/// <param name="tournamentUrl">The page on which players register.</param>
sealed record PlayfabTournamentData(
    string TournamentID = "",
    bool isTournamenActive = false,
    DateTime startTime = default,
    DateTime endTime = default,
    string tournamentUrl = "",
    List<MetaData>? metaData = null);

/// <param name="satisticsName">The statistic that counts the tournament's points.</param>
sealed record MetaData(string satisticsName, int maxScoreFarmPerDay);

/// <summary>The player's progress in a tournament. The daily maximum is shown, not enforced.</summary>
sealed record PlayfabTournamentUserData(
    bool isPlayerRegistered = false, int maxScoreFarmPerDay = 0, int currentFarmedScore = 0);
