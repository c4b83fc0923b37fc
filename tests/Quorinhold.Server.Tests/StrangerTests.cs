/*
 * Checks the server's limits on calls, accounts, storage and database size by spending each one
 * exactly and then asking once more. Each test starts its own TestServer with the limits it needs,
 * so counts do not leak between tests. StrangerCalls sends the HTTP requests, names the caller's
 * address in a forwarding header and checks the form of every 429 it meets. Tests of quotas also
 * use the Nakama client, and read the database directly to compare stored totals with the rows
 * behind them.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Quorinhold.Protocol.Players;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;
using Nakama;
using Quorinhold.Server.Data;
using Quorinhold.Server.Game.Boards;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Tests;

/// <summary>
/// The limits against a stranger who has read the docs and looks for their edges. The tests call from loopback, so
/// strangers' addresses come as the <c>X-Forwarded-For</c> of a proxy on this machine, which is believed by default.
/// </summary>
public class StrangerTests
{
    /// <summary>
    /// An address that is not loopback, so its calls count apart from those of the proxy itself.
    /// </summary>
    const string Stranger = "203.0.113.7";

    [Theory]
    [InlineData(null)]
    [InlineData("unknown")]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("::ffff:127.0.0.1")]
    [InlineData("2130706433")]
    [InlineData("10.1.1.1, 127.0.0.1")]
    public async Task A_call_from_this_machine_or_with_an_unreadable_forward_counts_as_the_proxys_own(string? from)
    {
        await using var server = await StartAsync(new ServerLimits { CallsPerAddressPerMinute = 2 });

        int[] spent = [await server.HealthAsync(from), await server.HealthAsync(from)];
        // The first two calls spent the limit of 2. The repeat and the call without a header both
        // get 429, which shows that they share one count, while the stranger's 200 shows that the
        // count is not global.
        int[] after =
            [await server.HealthAsync(from), await server.HealthAsync(null), await server.HealthAsync(Stranger)];

        Assert.Equal([200, 200], spent);
        Assert.Equal([429, 429, 200], after);
    }

    [Fact]
    public async Task Only_the_proxies_that_the_host_names_are_believed()
    {
        // With no proxy or network to believe, the header is ignored and all three calls count as
        // loopback. The limit of 1 lets the first through and refuses the other two.
        var limits = new ServerLimits { CallsPerAddressPerMinute = 1, KnownProxies = [], KnownNetworks = [] };
        await using var server = await StartAsync(limits);

        int[] statuses =
        [
            await server.HealthAsync(Stranger), await server.HealthAsync("203.0.113.8"), await server.HealthAsync(null),
        ];

        Assert.Equal([200, 429, 429], statuses);
    }

    /// <summary>
    /// At 64 bits the three addresses share 2001:db8:1:2, so the third call is one too many. At 48
    /// they differ in the fourth group but share 2001:db8:1. At 128 each address stands alone and
    /// none reaches the limit of 2.
    /// </summary>
    [Theory]
    [InlineData(64, new[] { "2001:db8:1:2::1", "2001:db8:1:2::2", "2001:db8:1:2:ffff::3" }, new[] { 200, 200, 429 })]
    [InlineData(48, new[] { "2001:db8:1:2::1", "2001:db8:1:3::1", "2001:db8:1:4::1" }, new[] { 200, 200, 429 })]
    [InlineData(128, new[] { "2001:db8:1:2::1", "2001:db8:1:2::2", "2001:db8:1:2::3" }, new[] { 200, 200, 200 })]
    public async Task An_IPv6_caller_counts_by_its_prefix(int prefix, string[] addresses, int[] statuses)
    {
        var limits = new ServerLimits { CallsPerAddressPerMinute = 2, Ipv6PrefixLength = prefix };
        await using var server = await StartAsync(limits);

        var answered = new List<int>();
        foreach (var address in addresses)
            answered.Add(await server.HealthAsync(address));

        Assert.Equal(statuses, answered);
        // This address differs from the others in its third group, so it falls outside their
        // prefix at every length tested.
        Assert.Equal(200, await server.HealthAsync("2001:db8:9::1"));
    }

    [Fact]
    public async Task A_server_that_counts_nobody_sets_up_no_limiter_and_answers_all_the_same()
    {
        // A limiter wakes ten times a second even where it counts nothing, which a minimised game paid for.
        await using var unmetered = await StartAsync(ServerLimits.Unmetered);
        // A single limit is enough to need the limiter, even one on open connections rather than
        // on calls.
        await using var metered = await StartAsync(ServerLimits.Unmetered with { OpenRoomConnectionsPerAddress = 5 });

        Assert.Null(unmetered.Get<IOptions<RateLimiterOptions>>().Value.GlobalLimiter);
        Assert.NotNull(metered.Get<IOptions<RateLimiterOptions>>().Value.GlobalLimiter);
        Assert.Equal(200, await unmetered.HealthAsync(Stranger));
        Assert.Equal(HttpStatusCode.OK, await unmetered.SignInAsync("device-1", Stranger));
        Assert.Equal(HttpStatusCode.OK, await unmetered.LogInAsync("device-2", Stranger));
    }

    [Fact]
    public async Task An_address_creates_only_so_many_accounts_of_either_service_but_signs_in_to_them_freely()
    {
        await using var server = await StartAsync(new ServerLimits { AccountsPerAddressPerHour = 3 });
        const string Home = "2001:db8:5:6::1";

        // The three addresses share their first 64 bits and so count as one home. Two accounts in
        // the game service and one in the player service add up to the limit of 3.
        Assert.Equal(HttpStatusCode.OK, await server.SignInAsync("device-1", Home));
        Assert.Equal(HttpStatusCode.OK, await server.SignInAsync("device-2", "2001:db8:5:6::2"));
        Assert.Equal(HttpStatusCode.OK, await server.LogInAsync("device-3", "2001:db8:5:6:7::3"));
        // Both services refuse the fourth account, so they draw on one count and not on 3 each.
        Assert.Equal(HttpStatusCode.TooManyRequests, await server.SignInAsync("device-4", Home));
        Assert.Equal(HttpStatusCode.TooManyRequests, await server.LogInAsync("device-4", Home));

        // The home's count is already spent here, so these pass only because signing in to an
        // existing account costs nothing.
        Assert.Equal(HttpStatusCode.OK, await server.SignInAsync("device-1", Home));
        Assert.Equal(HttpStatusCode.OK, await server.LogInAsync("device-3", Home));
        Assert.Equal(HttpStatusCode.OK, await server.SignInAsync("device-4", Stranger));
        // Only accounts of the game service are counted: device-1, device-2 and the stranger's
        // device-4. Device-3 belongs to the player service, and the refused attempts must have
        // left no row.
        Assert.Equal(3, server.Accounts());
    }

    [Fact]
    public async Task Beyond_the_ceiling_of_the_database_writes_are_refused_with_503_and_reads_still_answered()
    {
        await using var server = await StartAsync(ServerLimits.Unmetered with { DatabaseMegabytes = 1 });
        // Six saves of 300,000 characters come to 1.8 million, well past the ceiling of one
        // megabyte, while the first alone fits.
        var save = JsonSerializer.Serialize(new { text = new string('x', 300_000) });
        // The sessions are opened before the database fills, since creating an account is a write
        // as well and could be refused later.
        var players = new List<string>();
        for (var player = 0; player < 6; player++)
            players.Add(await server.SessionAsync($"device-{player}"));

        var statuses = new List<HttpStatusCode>();
        foreach (var player in players)
        {
            using var written = await server.SendAsync(HttpMethod.Put, "/v2/storage", player, new
            {
                objects = new[] { new { collection = "saves", key = "save", value = save } },
            });
            statuses.Add(written.StatusCode);
            if (!written.IsSuccessStatusCode)
            {
                var refusal = await written.Content.ReadFromJsonAsync<JsonElement>();
                Assert.Equal(14, refusal.GetProperty("code").GetInt32());
            }
        }

        // Only the two ends are fixed. Which write in between is the first to be refused depends
        // on how the database file grows.
        Assert.Equal(HttpStatusCode.OK, statuses[0]);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, statuses[^1]);
        // The first player's save was accepted, so it must still be readable after the ceiling has
        // been reached.
        using var read = await server.SendAsync(HttpMethod.Post, "/v2/storage", players[0], new
        {
            object_ids = new[] { new { collection = "saves", key = "save", user_id = server.UserOf(players[0]) } },
        });
        Assert.Contains(new string('x', 1000), await read.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Report_ids_count_in_the_quota_and_those_that_cannot_come_again_are_let_go()
    {
        await using var server = await StartAsync(ServerLimits.Unmetered with { StorageCharactersPerAccount = 3000 });
        var client = new Client(server.Address, "defaultkey", new HttpRequestAdapter(server.Http), false)
        {
            GlobalRetryConfiguration = new RetryConfiguration(1, 0),
        };
        var mina = await client.AuthenticateDeviceAsync("device-of-mina");
        // Padding to 128 characters gives every report the same cost: 16 for the board's name, 128
        // for the id and 8 more make 152, by the sum in the totals test below. A hundred of them
        // would take 15,200 of the 3,000 allowed.
        string ReportOf(int batch) => JsonSerializer.Serialize(new { report = $"{batch}".PadLeft(128, '0') });

        for (var batch = 1; batch <= 100; batch++)
            await client.WriteLeaderboardRecordAsync(mina, "crossword_weekly", 1, metadata: ReportOf(batch));
        // Each new report adds 1 to the score. Sending report 100 again must add nothing, so the
        // score stays at 100, and its id must therefore still be among those kept.
        var again = await client.WriteLeaderboardRecordAsync(mina, "crossword_weekly", 1, metadata: ReportOf(100));
        // The save costs 1,017 characters: 1,008 of value, 5 of collection and 4 of key. It would
        // fit in 3,000 by itself, so a refusal means that the kept reports count too.
        var refusal = await Assert.ThrowsAsync<ApiResponseException>(
            () => client.WriteStorageObjectsAsync(mina, [Save("save", 1000)]));

        Assert.Equal("100", again.Score);
        Assert.Equal(413, refusal.StatusCode);
        // Mina's is the only account, so the whole table is hers, and older ids must have been
        // deleted down to the number kept.
        Assert.Equal(
            RecordStore.KeptReports,
            server.Get<Database>().Read(
                sql => sql.First($"SELECT count(*) FROM game_record_reports", row => row.GetInt64(0))));
    }

    [Fact]
    public async Task The_totals_that_quotas_check_follow_every_kind_of_write_and_outlast_a_restart()
    {
        await using var server = await StartAsync(ServerLimits.Unmetered);
        var client = new Client(server.Address, "defaultkey", new HttpRequestAdapter(server.Http), false);
        var mina = await client.AuthenticateDeviceAsync("device-of-mina");
        await client.WriteStorageObjectsAsync(mina, [Save("save", 5000), Save("prefs", 300)]);
        // Overwriting 5,000 characters with 40 must lower the total; one that only adds would
        // drift from the rows here.
        await client.WriteStorageObjectsAsync(mina, [Save("save", 40)]);
        await client.RpcAsync(mina, "update_user_statistics", """{"gameId":"crossword","updates":{"weekly":5}}""");
        // The same statistic again replaces its row, so its cost must not be counted twice.
        await client.RpcAsync(mina, "update_user_statistics", """{"gameId":"crossword","updates":{"weekly":9}}""");
        await client.RpcAsync(
            mina, "log_purchase", """{"store":"a","receipt":"r","transactionId":"t","productId":"p"}""");
        await client.WriteLeaderboardRecordAsync(mina, "crossword_weekly", 1, metadata: """{"report":"batch-1"}""");
        var player = await server.PlayerAsync("device-of-mina");
        // The player service keeps totals of its own, so shrinking a value is tried here too, from
        // 900 characters to 1.
        await server.CallAsync(player, new UpdateUserDataRequest(new() { ["lastDailyReward"] = new string('1', 900) }));
        await server.CallAsync(player, new UpdateUserDataRequest(new() { ["lastDailyReward"] = "2" }));
        // An event without a body, which the sum below has to allow for.
        await server.CallAsync(player, new WritePlayerEventRequest("Player_Login"));
        await server.CallAsync(player, new UpdatePlayerStatisticsRequest([new("login", 1)]));
        await server.CallAsync(player, new UpdatePlayerStatisticsRequest([new("login", 1)]));

        // The first pass compares the totals as the writes left them, the second as the restarted
        // server finds them.
        foreach (var _ in new[] { "now", "after a restart" })
        {
            // Compares the running totals with a fresh sum over the rows, as a pair for the game
            // service and the player service. A number costs a flat 8. Each table summed needs at
            // least one row from the writes above, because SQLite's sum over no rows is NULL and
            // would turn the whole addition NULL. The coalesce serves events without a body, whose
            // NULL length would otherwise drop the name from the sum as well. A new kind of stored
            // row has to be added here and among the writes.
            var (kept, counted) = server.Get<Database>().Read(sql => (
                (sql.First($"SELECT sum(characters) FROM game_usage", row => row.GetInt64(0)),
                    sql.First($"SELECT sum(characters) FROM player_usage", row => row.GetInt64(0))),
                (sql.First(
                    $"""
                    SELECT (SELECT sum(length(collection) + length(key) + length(value)) FROM game_objects)
                        + (SELECT sum(length(game_id) + length(name) + 8) FROM game_statistics)
                        + (SELECT sum(length(store) + length(transaction_id) + length(product_id) + length(price)
                            + length(currency) + length(receipt)) FROM game_purchases)
                        + (SELECT sum(length(board) + length(report) + 8) FROM game_record_reports)
                    """,
                    row => row.GetInt64(0)),
                    sql.First(
                        $"""
                        SELECT (SELECT sum(length(key) + length(value)) FROM player_data)
                            + (SELECT sum(length(name) + coalesce(length(body), 0)) FROM player_events)
                            + (SELECT sum(length(name) + 8) FROM player_statistics)
                        """,
                        row => row.GetInt64(0)))));
            Assert.Equal(counted, kept);
            await server.RestartAsync();
        }
    }

    [Theory]
    [InlineData(1, 60)]
    [InlineData(59, 60)]
    [InlineData(61, 60)]
    [InlineData(90, 60)]
    [InlineData(119, 60)]
    [InlineData(1200, 60)]
    [InlineData(40, 3600)]
    public void A_bucket_refills_at_exactly_its_rate_in_steps_of_ten_seconds_or_more(int calls, int seconds)
    {
        var window = TimeSpan.FromSeconds(seconds);
        // Whole tokens must arrive in steps that fill the window exactly. For 90 calls in 60
        // seconds, 15 tokens every 10 seconds would do. 59 is prime, so the only even split
        // besides 59 at once is one token about every second, which is below the 10 seconds
        // allowed.
        var bucket = CallLimiter.Bucket(calls, window);

        Assert.Equal(calls, bucket.TokenLimit);
        // Tokens per step times steps per window must give the calls back exactly, so a rate
        // rounded up or down fails.
        Assert.Equal(calls, bucket.TokensPerPeriod * (window / bucket.ReplenishmentPeriod));
        Assert.InRange(bucket.ReplenishmentPeriod, TimeSpan.FromSeconds(10), window);
    }

    /// <summary>
    /// The value is 8 characters longer than the length given, for the JSON around the text.
    /// </summary>
    static WriteStorageObject Save(string key, int length) =>
        new() { Collection = "saves", Key = key, Value = $$"""{"n":"{{new string('x', length)}}"}""" };

    /// <summary>
    /// The given limits replace the unmetered ones of TestServer as a whole. A test that passes a
    /// new ServerLimits therefore also runs under its defaults for whatever it leaves unset.
    /// </summary>
    static Task<TestServer> StartAsync(ServerLimits limits) =>
        TestServer.StartAsync(options => options with { Limits = limits });
}

/// <summary>Calls that name the address that they come from, as a proxy in front of the server would.</summary>
static class StrangerCalls
{
    /// <summary>
    /// Gives the status as a number, so that tests can compare a row of calls with a plain array. A
    /// null address sends no header, and the call then counts as loopback.
    /// </summary>
    public static async Task<int> HealthAsync(this TestServer server, string? from)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "/healthcheck");
        using var response = await server.SendAsync(request, from);
        return (int)response.StatusCode;
    }

    /// <summary>Signs in to the game server with a device, creating its account the first time.</summary>
    public static async Task<HttpStatusCode> SignInAsync(this TestServer server, string device, string? from)
    {
        using var response = await server.SendAsync(SignIn(device), from);
        return response.StatusCode;
    }

    /// <returns>The session's token.</returns>
    public static async Task<string> SessionAsync(this TestServer server, string device)
    {
        // Sent without a forwarded address. A refused sign-in throws here instead of handing back
        // a status as SignInAsync does.
        using var response = await server.SendAsync(SignIn(device), null);
        var answer = await response.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonElement>();
        return answer.GetProperty("token").GetString()!;
    }

    /// <summary>The user whom a session's token names.</summary>
    public static string UserOf(this TestServer server, string token)
    {
        var claims = token.Split('.')[1];
        // The token's middle part carries the claims in Base64 without padding, which the decoder
        // requires. A length of 10 gets two signs and 11 gets one; the outer remainder turns the 4
        // that a length of 12 would give into 0.
        var json = Convert.FromBase64String(claims.PadRight(claims.Length + (4 - claims.Length % 4) % 4, '='));
        return JsonDocument.Parse(json).RootElement.GetProperty("uid").GetString()!;
    }

    /// <returns>The session ticket of a player whose account is created the first time.</returns>
    public static async Task<string> PlayerAsync(this TestServer server, string device)
    {
        // The path comes from the request's type, so the test asks where the protocol's own types
        // say the call lives.
        var path = PlayerApi.PathOf(typeof(LoginWithAndroidDeviceIDRequest));
        using var request = new HttpRequestMessage(HttpMethod.Post, path);
        request.Content = new StringContent(PlayerJson.Plugin.SerializeObject(
            new LoginWithAndroidDeviceIDRequest(PlayerApi.DefaultTitleId, device) { CreateAccount = true }));
        using var response = await server.SendAsync(request, null);
        var body = await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
        return PlayerJson.Plugin.DeserializeObject<LoginResult>(body)!.SessionTicket;
    }

    public static async Task CallAsync<TResult>(this TestServer server, string ticket, IPlayerCall<TResult> call)
    {
        // The path is looked up by the runtime type, since the parameter's static type is only the
        // interface.
        using var request = new HttpRequestMessage(HttpMethod.Post, PlayerApi.PathOf(call.GetType()));
        request.Headers.Add(PlayerApi.SessionHeader, ticket);
        request.Content = new StringContent(PlayerJson.Plugin.SerializeObject(call));
        using var response = await server.SendAsync(request, null);
        // The server's answer is the failure message, so a refused call explains itself in the
        // test output.
        Assert.True(response.IsSuccessStatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>Logs in to the player service with a device, creating its account the first time.</summary>
    public static async Task<HttpStatusCode> LogInAsync(this TestServer server, string device, string? from)
    {
        var path = PlayerApi.PathOf(typeof(LoginWithAndroidDeviceIDRequest));
        using var request = new HttpRequestMessage(HttpMethod.Post, path);
        request.Content = new StringContent(PlayerJson.Plugin.SerializeObject(
            new LoginWithAndroidDeviceIDRequest(PlayerApi.DefaultTitleId, device) { CreateAccount = true }));
        // The status is returned as it is, even a refusal, because callers test for 429. The
        // device goes out unchanged, whereas SignIn adds a suffix to it.
        using var response = await server.SendAsync(request, from);
        return response.StatusCode;
    }

    public static Task<HttpResponseMessage> SendAsync(
        this TestServer server, HttpMethod method, string path, string session, object body)
    {
        var request = new HttpRequestMessage(method, path) { Content = JsonContent.Create(body) };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", session);
        return server.SendAsync(request, null);
    }

    /// <summary>Sends the request; a refusal must say why, and when to ask again.</summary>
    public static async Task<HttpResponseMessage> SendAsync(
        this TestServer server, HttpRequestMessage request, string? from)
    {
        // Added without validation, so that empty or malformed values reach the server just as a
        // test wrote them.
        if (from is not null)
            request.Headers.TryAddWithoutValidation("X-Forwarded-For", from);
        var response = await server.Http.SendAsync(request);
        // Every refusal met through this method is checked, whatever the test is about. Calls made
        // with the Nakama client do not pass here.
        if (response.StatusCode == HttpStatusCode.TooManyRequests)
        {
            Assert.NotNull(response.Headers.RetryAfter);
            Assert.NotEmpty(await response.Content.ReadAsStringAsync());
        }

        // The response is the caller's to dispose of.
        return response;
    }

    /// <summary>
    /// Counts the game service's accounts only; those of the player service are not in this table.
    /// </summary>
    public static long Accounts(this TestServer server) =>
        server.Get<Database>().Read(sql => sql.First($"SELECT count(*) FROM game_users", row => row.GetInt64(0)));

    static HttpRequestMessage SignIn(string device)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, "/v2/account/authenticate/device")
        {
            Content = JsonContent.Create(new { id = $"{device}-of-a-stranger" }),
        };
        // Basic credentials are a user name and a password joined by a colon; here the server key
        // is the name and nothing follows the colon.
        request.Headers.Authorization = new AuthenticationHeaderValue(
            "Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes("defaultkey:")));
        return request;
    }
}
