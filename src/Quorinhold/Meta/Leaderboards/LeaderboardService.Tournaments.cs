/*
 * Reads and writes the game server's tournaments for the menu scene. Reading finds the tournament
 * in the server's list, fetches its records and passes both on through a new Core entity, so the
 * caller gets no result directly. Writing takes its scoring rule from LeaderboardConfig, which
 * must be loaded first.
 */
using Nakama;
using Quorinhold.Backend;

namespace Quorinhold.Meta.Leaderboards;

// The game server's tournaments, named without the game's prefix. Any trouble fails the task.
sealed partial class LeaderboardService
{
    /// <summary>
    /// A tournament whose category lies outside this range is not listed, so RequestTournament
    /// throws for it.
    /// </summary>
    const int FirstTournamentCategory = 5;
    const int LastTournamentCategory = 10;

    public Task<IApiTournamentList> ListTournamentsAsync() =>
        VelmorNakamaService.Required.CallAsync("listing tournaments", (client, session, cancel) =>
            client.ListTournamentsAsync(session, FirstTournamentCategory, LastTournamentCategory, canceller: cancel));

    /// <summary>Fetches the top of a tournament and hands it to the tournament systems.</summary>
    public async Task RequestTournament(string tid, int maxResultCount)
    {
        var server = VelmorNakamaService.Required;
        var id = server.PrefixGameId(tid);
        // Listed ids carry the prefix, so the prefixed id is compared; the entry also supplies
        // EndActive below.
        var tournament = (await ListTournamentsAsync()).Tournaments.FirstOrDefault(listed => listed.Id == id)
            ?? throw new KeyNotFoundException($"The server lists no tournament '{id}'.");
        var records = await server.CallAsync($"listing '{tid}'", (client, session, cancel) =>
            client.ListTournamentRecordsAsync(session, id, limit: maxResultCount, canceller: cancel));
        Core.CreateEntity().ReplaceInitializeTournament(tid, tournament.EndActive, records);
    }

    public async Task<IApiLeaderboardRecord> UpdateTournament(string tournamentID, int value)
    {
        // A missing configuration throws here too, before anything is sent.
        var board = LeaderboardConfig?.configs.Find(board => board.StatisticsName == tournamentID)
            ?? throw new KeyNotFoundException($"'{tournamentID}' is not in LeaderboardConfig.configs.");
        // Under Set, 3 goes out as 3, without the earlier score that SubmitAsync adds.
        var score = board.AggregationMethod == AggregationMethod.Set ? value : board.RaiseToMinimum(value);
        var server = VelmorNakamaService.Required;
        return await server.CallAsync($"writing to '{tournamentID}'", (client, session, cancel) =>
            client.WriteTournamentRecordAsync(session, server.PrefixGameId(tournamentID), score, canceller: cancel));
    }
}
