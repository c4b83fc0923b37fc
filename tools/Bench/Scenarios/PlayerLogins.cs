/*
 * Measures the player-service calls of a start, with 200 clients at once on one server.
 * StartAllAsync takes each client through ten rounds of five calls, one after another, and
 * TimeAsync puts the time of each call in a queue that the clients share, 10,000 in all.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Json;
using Quorinhold.Protocol.Players;
using Quorinhold.Server;

namespace Quorinhold.Bench.Scenarios;

sealed class PlayerLogins : GameServerScenario
{
    const int Players = 200;
    const int Rounds = 10;

    public override string Description => $"{Players} clients making the player-service calls of a start, all at once.";

    protected override async Task RunAsync(QuorinholdServer server)
    {
        // A warm-up whose samples are dropped. It also has the accounts created, so that the
        // reported logins use device ids the server has met.
        await StartAllAsync(server.Address);
        Report("each call", await StartAllAsync(server.Address));
    }

    static LoginWithAndroidDeviceIDRequest LoginOf(int player) =>
        new(PlayerApi.DefaultTitleId, $"device-{player}") { CreateAccount = true };

    static async Task<Samples> StartAllAsync(Uri address)
    {
        var milliseconds = new ConcurrentQueue<double>();
        await Task.WhenAll(Enumerable.Range(0, Players).Select(async player =>
        {
            // A handler for each client gives it a connection pool of its own, as separate players
            // have.
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };
            for (var round = 0; round < Rounds; round++)
            {
                var login = await TimeAsync(LoginOf(player));
                // Default headers last from one request to the next, so the ticket of the round
                // before must go first; Add would put the new one beside it.
                http.DefaultRequestHeaders.Clear();
                http.DefaultRequestHeaders.Add(PlayerApi.SessionHeader, login.SessionTicket);
                await TimeAsync(new WritePlayerEventRequest("Player_Login"));
                await TimeAsync(new GetUserInventoryRequest());
                await TimeAsync(new UpdatePlayerStatisticsRequest([new("login", 1)]));
                await TimeAsync(new GetUserDataRequest());
            }

            async Task<TResult> TimeAsync<TResult>(IPlayerCall<TResult> call)
            {
                var start = Stopwatch.GetTimestamp();
                var path = PlayerApi.PathOf(call.GetType());
                // Sent as object so that the body is serialized by the call's runtime type; as
                // IPlayerCall it would hold only what the interface declares.
                using var answer = await http.PostAsJsonAsync<object>(path, call, PlayerJson.Options);
                // Reading and parsing the answer count in the time. A failed status throws and
                // ends the run, so no failed call becomes a sample.
                var result = await answer.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<TResult>();
                milliseconds.Enqueue(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                return result!;
            }
        }));
        return new Samples(milliseconds);
    }
}
