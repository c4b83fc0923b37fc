/*
 * Times two reads of a leaderboard of 100,000 records through the client: the top 50, and the
 * places around the caller. The records go straight into the database, which spares a sign-in and
 * a call for each; one client then writes the record whose rank is looked up.
 */
using Microsoft.Extensions.DependencyInjection;
using Quorinhold.Server;
using Quorinhold.Server.Data;

namespace Quorinhold.Bench.Scenarios;

sealed class LargeBoard : GameServerScenario
{
    const int Records = 100_000;
    const double Target = 20;

    public override string Description => $"Reading a leaderboard of {Records:N0} records.";

    protected override async Task RunAsync(QuorinholdServer server)
    {
        await server.Services.GetRequiredService<Database>().WriteAsync(sql =>
        {
            for (var i = 0; i < Records; i++)
            {
                // The upper bound is exclusive, so scores run from 2 to 4999 and the client's
                // score of 1 is below them all.
                var (owner, score) = (Guid.NewGuid().ToString(), Random.Shared.Next(2, 5000));
                sql.Execute($"INSERT INTO game_records VALUES ({Board}, 0, {owner}, {score}, {i})");
            }
        });

        // The last place is the dearest: its rank counts everybody else.
        var (client, session) = await SignInAsync(server);
        var own = await client.WriteLeaderboardRecordAsync(session, Board, 1);

        Time("the top 50", () => client.ListLeaderboardRecordsAsync(session, Board, limit: 50));
        Time($"rank {own.Rank}", () => client.ListLeaderboardRecordsAroundOwnerAsync(session, Board, session.UserId));

        // Blocks until the answer has come; without the wait a sample would end once the request
        // was under way.
        void Time(string what, Func<Task> call) => Report(what, Samples.Of(500, () => call().Wait()), Target);
    }
}
