/*
 * Scrolls a leaderboard filled beforehand. Prepare starts the game, writes the scores to its
 * server through a client of its own, and only then opens the leaderboard and sets its rows
 * scrolling.
 */
using Nakama;

namespace Quorinhold.Bench.Scenarios;

sealed class LeaderboardScrolling : WindowScenario
{
    const int Players = 50;

    public override string Description => $"A leaderboard of {Players} players, scrolled from end to end and back.";

    protected override void Prepare(HeadlessGame game)
    {
        game.Start();
        game.Until(() => game.CanTap("Leaderboards"));
        var http = new HttpRequestAdapter(new HttpClient(new SocketsHttpHandler { UseProxy = false }));
        var client = new Client(game.Server!.Instance!.Address, "defaultkey", http, autoRefreshSession: false);
        game.Await(Outside.Run(async _ =>
        {
            for (var i = 1; i <= Players; i++)
            {
                // A device id for each pass makes 50 accounts with scores 1 to 50; under one
                // account the writes would share a single record.
                var session = await client.AuthenticateDeviceAsync($"device-of-player-{i}");
                await client.WriteLeaderboardRecordAsync(session, "crossword_global", i);
            }
        }));

        game.Tap("Leaderboards");
        game.Until("Entry");
        ScrollToAndFro("Rows", seconds: 6);
    }
}
