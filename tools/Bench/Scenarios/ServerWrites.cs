/*
 * Measures how long a client waits for a score or a save to be written. RunAsync signs in 200
 * players and reports three cases against one target: paced writes, writes without a pause, and
 * the saves of one player whose account is nearly full. WriteAsync runs its players side by side,
 * while WriteBesideAsync has a single player write alone.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Nakama;
using Quorinhold.Server;

namespace Quorinhold.Bench.Scenarios;

sealed class ServerWrites : GameServerScenario
{
    const int Players = 200;
    const int SaveLength = 4000;
    const double Target = 50;

    public override string Description => $"{Players} clients writing scores and saves at once.";

    protected override async Task RunAsync(QuorinholdServer server)
    {
        var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(_ => SignInAsync(server)));
        // A warm-up that isn't reported. It leaves each player with a score and a save, so the
        // writes measured later replace what is there.
        await WriteAsync(players, rounds: 60, TimeSpan.Zero);

        // A mean pause of 0.5 s before each round gives at most about two rounds a second for each
        // player, or 400 scores and 400 saves a second for all 200.
        Report("each twice a second", await WriteAsync(players, rounds: 20, TimeSpan.FromSeconds(0.5)), Target);
        Report("each without a pause", await WriteAsync(players, rounds: 60, TimeSpan.Zero), Target);
        Report("beside 3.8 million characters", await WriteBesideAsync(await SignInAsync(server)), Target);
    }

    /// <summary>Has one player, whose account holds nearly its quota, write a save after another.</summary>
    static async Task<Samples> WriteBesideAsync((IClient Client, ISession Session) player)
    {
        var (client, session) = player;
        foreach (var key in new[] { "archive-1", "archive-2" })
        {
            // Two values of 1,900,000 characters make the 3.8 million of the report. They are
            // written before the samples begin and aren't timed.
            var value = JsonSerializer.Serialize(new { payload = new string('x', 1_900_000) });
            await client.WriteStorageObjectsAsync(session, [new WriteStorageObject
            {
                Collection = "saves", Key = key, Value = value,
            }]);
        }

        var milliseconds = new ConcurrentQueue<double>();
        for (var round = 0; round < 500; round++)
        {
            var value = JsonSerializer.Serialize(new { payload = Random.Shared.GetHexString(SaveLength) });
            var start = Stopwatch.GetTimestamp();
            // The key stays the same, so each write replaces the last save and the account doesn't
            // grow over the 500 rounds.
            await client.WriteStorageObjectsAsync(session, [new WriteStorageObject
            {
                Collection = "saves", Key = "save", Value = value,
            }]);
            milliseconds.Enqueue(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return new Samples(milliseconds);
    }

    /// <summary>Has every player write a score and then a save, round after round.</summary>
    static async Task<Samples> WriteAsync((IClient, ISession)[] players, int rounds, TimeSpan meanPause)
    {
        var milliseconds = new ConcurrentQueue<double>();
        await Task.WhenAll(players.Select(async player =>
        {
            var (client, session) = player;
            for (var round = 0; round < rounds; round++)
            {
                var value = JsonSerializer.Serialize(new { payload = Random.Shared.GetHexString(SaveLength) });
                var save = new WriteStorageObject { Collection = "saves", Key = "save", Value = value };
                // NextDouble is from 0 to just under 1, so the pause is spread between nothing and
                // twice the mean: up to 1 s for a mean of 0.5 s. The spread keeps the players from
                // writing in step, and a mean of zero gives no pause.
                await Task.Delay(meanPause * 2 * Random.Shared.NextDouble());
                await TimeAsync(() => client.WriteLeaderboardRecordAsync(session, Board, 1));
                await TimeAsync(() => client.WriteStorageObjectsAsync(session, [save]));
            }
        }));
        return new Samples(milliseconds);

        // Each write is a sample of its own, so 200 players in 20 rounds give 8000. The queue is a
        // concurrent one because players may finish writes on several threads at once.
        async Task TimeAsync(Func<Task> write)
        {
            var start = Stopwatch.GetTimestamp();
            await write();
            milliseconds.Enqueue(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
