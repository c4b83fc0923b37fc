/*
 * Checks that refusals carry a status and a readable reason, whether they come from the web
 * framework, a full or damaged database, a rate limit, a quota or a bad limits file. Most tests
 * start a TestServer with options of their own, drive it past one limit and then show that another
 * caller, or the same one later, still gets through. Calls go out as raw HTTP, web sockets or
 * through the Nakama client, and AssertReason and RefusalOf read the two forms in which a failure
 * reaches them. Lines collects the log for the tests that also check what was logged.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using ILogger = Microsoft.Extensions.Logging.ILogger;
using Nakama;
using Quorinhold.Protocol.Players;
using Quorinhold.Protocol.Rooms;
using Quorinhold.Server.Data;

namespace Quorinhold.Server.Tests;

/// <summary>Whatever the server refuses, it says why, in the form that the caller reads.</summary>
public class RefusalTests
{
    [Theory]
    [InlineData("GET", "/nothing", HttpStatusCode.NotFound)]
    [InlineData("DELETE", "/healthcheck", HttpStatusCode.MethodNotAllowed)]
    [InlineData("GET", "long target", HttpStatusCode.RequestUriTooLong)]
    [InlineData("GET", "long headers", HttpStatusCode.RequestHeaderFieldsTooLarge)]
    public async Task The_frameworks_own_refusals_give_a_reason(string method, string target, HttpStatusCode status)
    {
        await using var server = await TestServer.StartAsync();
        // The two "long" targets are markers, not paths. The query of 9000 characters makes the
        // request line too long, while the path itself is one that exists.
        using var request = new HttpRequestMessage(
            new HttpMethod(method), target == "long target" ? $"/healthcheck?{new string('a', 9000)}" : target);
        if (target == "long headers") request.Headers.Add("X-Long", new string('a', 40_000));
        // Replaces the marker with a real path, so that only the 40,000 characters of header can
        // be at fault.
        if (target == "long headers") request.RequestUri = new Uri("/healthcheck", UriKind.Relative);

        using var response = await server.Http.SendAsync(request);

        Assert.Equal(status, response.StatusCode);
        await AssertReason(response);
    }

    [Fact]
    public async Task A_full_disk_refuses_writes_with_503_says_so_once_and_lets_them_through_when_space_returns()
    {
        var log = new Lines();
        // Adds the collector to the server's own logging, so it sees what the server writes from
        // its start on.
        await using var server = await TestServer.StartAsync(options => options with
        {
            ConfigureServices = services => services.AddSingleton<ILoggerProvider>(log),
        });
        var database = server.Get<Database>();
        var client = ClientOf(server);
        var session = await client.AuthenticateDeviceAsync("device-of-mina");
        var save = new WriteStorageObject { Collection = "saves", Key = "save", Value = Big(200_000) };

        // SQLite doesn't lower this ceiling below the present size of the file, so 1 means "not a
        // page more". The existing data stays readable, and a save of 200,000 characters finds no
        // room.
        await database.WriteAsync(sql => sql.Script("PRAGMA max_page_count = 1"));
        // Three refusals in a row, so that the single error line expected below shows that repeats
        // are not logged again.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var refusal = await RefusalOf(() => client.WriteStorageObjectsAsync(session, [save]));
            Assert.Equal(503, refusal.StatusCode);
            Assert.Contains("\"code\":14", refusal.Message);
        }

        // Lifts the ceiling; the same save must then pass without a restart, and its success
        // brings the second log line.
        await database.WriteAsync(sql => sql.Script("PRAGMA max_page_count = 1073741823"));
        await client.WriteStorageObjectsAsync(session, [save]);

        // Only the text before the first colon is compared, as what follows is detail. The exact
        // list also rules out other lines from the server's own categories.
        Assert.Equal(
            ["Error The database is full, on its disk or at its ceiling", "Information The database has room again"],
            log.Server.Select(line => line.Split(':')[0]));
    }

    /// <summary>A failure that nothing foresaw, here a table taken away behind the server's back.</summary>
    [Fact]
    public async Task An_unforeseen_failure_is_answered_with_a_reason_and_logged_in_one_line_a_request()
    {
        var log = new Lines();
        await using var server = await TestServer.StartAsync(options => options with
        {
            ConfigureServices = services => services.AddSingleton<ILoggerProvider>(log),
        });
        // The sign-in needs this table, so each request below runs into a database error that no
        // refusal was written for.
        await server.Get<Database>().WriteAsync(sql => sql.Script("ALTER TABLE game_users RENAME TO gone_users"));

        foreach (var device in new[] { "mina", "reza" })
        {
            using var answer = await server.Http.SendAsync(DatabaseDamage.SignIn(device));
            Assert.Equal(HttpStatusCode.InternalServerError, answer.StatusCode);
            await AssertReason(answer);
        }

        // Searches all categories, not just the server's, so a second report of the same failure
        // by the framework would break the count of two. The category before the first space and
        // the SQLite message at the end are cut off.
        Assert.Equal(
            Enumerable.Repeat("Error POST /v2/account/authenticate/device failed: SqliteException", 2),
            log.All.Where(line => line.Contains(" Error ", StringComparison.Ordinal) || line.Contains(" Critical "))
                .Select(line => line[(line.IndexOf(' ') + 1)..].Split(": SQLite")[0]));
    }

    [Fact]
    public async Task Calls_beyond_the_limit_of_an_address_wait_with_429()
    {
        // The two limits differ so that the results tell which one applied: plain calls stop after
        // 4, room connections after 2.
        var limits = new ServerLimits { CallsPerAddressPerMinute = 4, RoomConnectionsPerAddressPerMinute = 2 };
        await using var server = await TestServer.StartAsync(options => options with { Limits = limits });

        var stranger = await StatusesAsync(5, () => Get("/healthcheck", from: "203.0.113.7"));
        var another = await Get("/healthcheck", from: "203.0.113.8");
        // Without the header the calls count for the address of the connection itself, which has a
        // budget of its own and is limited like the others.
        var local = await StatusesAsync(5, () => Get("/healthcheck"));
        // A room login draws on the smaller budget: its third call is refused, where a plain call
        // would still have passed.
        var rooms = await StatusesAsync(
            3, () => Post(RoomWire.SessionPath, RoomLogin.CreateNew(), from: "203.0.113.9"));
        Assert.Equal([200, 200, 200, 200, 429], stranger);
        Assert.Equal(200, another);
        Assert.Equal([200, 200, 200, 200, 429], local);
        Assert.Equal([200, 200, 429], rooms);

        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        // An address that has not been seen yet, so the hub accepts it. This shows that the
        // refusal below is due to the address and not to the hub.
        socket.Options.SetRequestHeader("X-Forwarded-For", "203.0.113.10");
        var hub = new UriBuilder(server.Address) { Scheme = "ws", Path = RoomWire.HubPath }.Uri;
        await socket.ConnectAsync(hub, default);
        using var refused = new ClientWebSocket { Options = { Proxy = null, CollectHttpResponseDetails = true } };
        // This address spent its two room connections on the logins above, so the socket is
        // refused: logins and sockets share one budget.
        refused.Options.SetRequestHeader("X-Forwarded-For", "203.0.113.9");
        await Assert.ThrowsAsync<WebSocketException>(() => refused.ConnectAsync(hub, default));
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.HttpStatusCode);

        async Task<int> Get(string path, string? from = null)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, path);
            return await SendAsync(request, from);
        }

        async Task<int> Post(string path, object body, string? from = null)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path);
            request.Content = JsonContent.Create(body, options: RoomWire.Json);
            return await SendAsync(request, from);
        }

        async Task<int> SendAsync(HttpRequestMessage request, string? from)
        {
            if (from is not null) request.Headers.Add("X-Forwarded-For", from);
            using var response = await server.Http.SendAsync(request);
            // Runs for the calls of all helpers, so each 429 among them must say when to try again
            // as well as why it was refused.
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
            {
                Assert.NotNull(response.Headers.RetryAfter);
                await AssertReason(response);
            }

            return (int)response.StatusCode;
        }
    }

    [Fact]
    public async Task An_address_holds_only_so_many_room_connections_open_at_once()
    {
        var limits = new ServerLimits { OpenRoomConnectionsPerAddress = 2 };
        await using var server = await TestServer.StartAsync(options => options with { Limits = limits });
        var hub = new UriBuilder(server.Address) { Scheme = "ws", Path = RoomWire.HubPath }.Uri;

        using var first = await ConnectAsync("203.0.113.20");
        using var second = await ConnectAsync("203.0.113.20");
        using var elsewhere = await ConnectAsync("203.0.113.21");
        using var local = await ConnectAsync(null);
        // Comes while the first two sockets from its address are still open. The other address and
        // the local one have not used up any of its places.
        using var third = await ConnectAsync("203.0.113.20");
        Assert.Equal(
            [true, true, true, true, false],
            new[] { first, second, elsewhere, local, third }.Select(socket => socket.State == WebSocketState.Open));
        Assert.Equal(HttpStatusCode.TooManyRequests, third.HttpStatusCode);

        await first.CloseAsync(WebSocketCloseStatus.NormalClosure, null, default);
        var again = await ConnectAsync("203.0.113.20");
        // The server may give the place back a little after the client's close has finished, so
        // the test tries up to 50 times, 20 milliseconds apart, before it calls the place lost.
        for (var attempt = 0; again.State != WebSocketState.Open && attempt < 50; attempt++)
        {
            // A ClientWebSocket can connect only once, so each attempt needs a new one and the
            // refused one is disposed first.
            again.Dispose();
            await Task.Delay(20);
            again = await ConnectAsync("203.0.113.20");
        }

        Assert.Equal(WebSocketState.Open, again.State);
        again.Dispose();

        async Task<ClientWebSocket> ConnectAsync(string? from)
        {
            // HttpStatusCode is filled in only when the response details are collected; without
            // that the refusal could not be told from another failure.
            var socket = new ClientWebSocket { Options = { Proxy = null, CollectHttpResponseDetails = true } };
            if (from is not null) socket.Options.SetRequestHeader("X-Forwarded-For", from);
            // Returns the socket even when the server refused it, so callers must look at State
            // and, if it isn't open, at HttpStatusCode.
            try
            {
                await socket.ConnectAsync(hub, default);
            }
            catch (WebSocketException)
            {
                // Refused: its status code says why.
            }

            return socket;
        }
    }

    [Fact]
    public async Task Calls_beyond_the_limit_of_an_account_wait_with_429_whatever_its_service()
    {
        await using var server = await TestServer.StartAsync(options =>
            options with { Limits = new ServerLimits { CallsPerAccountPerMinute = 3 } });
        // Goes out with the calls of both services, as they share this HttpClient. With one
        // address throughout, only the account can explain why some calls are refused and others
        // pass.
        server.Http.DefaultRequestHeaders.Add("X-Forwarded-For", "198.51.100.1");
        var client = ClientOf(server);
        var session = await client.AuthenticateDeviceAsync("device-of-mina");
        // Three calls use up the whole limit, so signing in does not count towards it.
        for (var call = 0; call < 3; call++)
            await client.GetUsersAsync(session, [session.UserId]);
        var refusal = await RefusalOf(() => client.GetUsersAsync(session, []));
        // 8 is gRPC's code for an exhausted resource, given next to the HTTP status.
        Assert.Equal((429, 8), (refusal.StatusCode, refusal.GrpcStatusCode));
        await client.GetUsersAsync(await client.AuthenticateDeviceAsync("device-of-reza"), []);

        using var login = await server.Http.PostAsync(
            PlayerApi.PathOf(typeof(LoginWithAndroidDeviceIDRequest)),
            new StringContent(PlayerJson.Plugin.SerializeObject(
                new LoginWithAndroidDeviceIDRequest(PlayerApi.DefaultTitleId, "device") { CreateAccount = true })));
        var player = PlayerJson.Plugin.DeserializeObject<LoginResult>(await login.Content.ReadAsStringAsync())!;
        var statuses = new List<PlayerErrorCode>();
        // Only failures are collected, so the single entry expected below means that three calls
        // passed and one was refused.
        for (var call = 0; call < 4; call++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, PlayerApi.PathOf(typeof(GetTimeRequest)));
            request.Headers.Add(PlayerApi.SessionHeader, player.SessionTicket);
            request.Content = JsonContent.Create(new GetTimeRequest(), options: PlayerJson.Options);
            using var response = await server.Http.SendAsync(request);
            if (!response.IsSuccessStatusCode)
                statuses.Add((await response.Content.ReadFromJsonAsync<PlayFabError>(PlayerJson.Options))!.Error);
        }

        Assert.Equal([PlayerErrorCode.TooManyCalls], statuses);
    }

    [Fact]
    public async Task An_account_keeps_no_more_than_its_quota_and_a_write_beyond_it_changes_nothing()
    {
        await using var server = await TestServer.StartAsync(options =>
            options with { Limits = new ServerLimits { StorageCharactersPerAccount = 1000 } });
        var client = ClientOf(server);
        var session = await client.AuthenticateDeviceAsync("device-of-mina");
        await client.WriteStorageObjectsAsync(session, [Save("save", 800)]);

        // 800 characters are stored, and 300 more would make 1100 against a quota of 1000.
        var refusal = await Assert.ThrowsAsync<ApiResponseException>(
            () => client.WriteStorageObjectsAsync(session, [Save("wallet", 300)]));
        Assert.Equal(413, refusal.StatusCode);
        var other = await client.AuthenticateDeviceAsync("device-of-reza");
        // The quota is counted for each account, so 800 fit here although the first account is
        // nearly full.
        await client.WriteStorageObjectsAsync(other, [Save("wallet", 800)]);
        // A replaced value gives its room back: "save" shrinks from 800 to 100, and with 800 for
        // "wallet" the values come to 900.
        await client.WriteStorageObjectsAsync(session, [Save("save", 100), Save("wallet", 800)]);

        var stored = await client.ReadStorageObjectsAsync(
            session, [new StorageObjectId { Collection = "saves", Key = "wallet", UserId = session.UserId }]);
        Assert.Single(stored.Objects);

        using var login = await server.Http.PostAsync(
            PlayerApi.PathOf(typeof(LoginWithAndroidDeviceIDRequest)),
            new StringContent(PlayerJson.Plugin.SerializeObject(
                new LoginWithAndroidDeviceIDRequest(PlayerApi.DefaultTitleId, "device") { CreateAccount = true })));
        var player = PlayerJson.Plugin.DeserializeObject<LoginResult>(await login.Content.ReadAsStringAsync())!;
        using var request = new HttpRequestMessage(HttpMethod.Post, PlayerApi.PathOf(typeof(UpdateUserDataRequest)));
        request.Headers.Add(PlayerApi.SessionHeader, player.SessionTicket);
        // The player API obeys the same setting. A value of 1000 characters is already too much
        // for a quota of 1000.
        request.Content = new StringContent(PlayerJson.Plugin.SerializeObject(
            new UpdateUserDataRequest(new() { ["lastDailyReward"] = new string('1', 1000) })));
        using var refused = await server.Http.SendAsync(request);
        var error = await refused.Content.ReadFromJsonAsync<PlayFabError>(PlayerJson.Options);
        Assert.Equal((413, PlayerErrorCode.StorageFull), (error!.HttpCode, error.Error));

        static WriteStorageObject Save(string key, int length) =>
            new() { Collection = "saves", Key = key, Value = Big(length) };
    }

    [Fact]
    public async Task The_hosts_limits_file_replaces_the_defaults_that_it_names_and_a_bad_one_stops_the_start()
    {
        var options = new ServerOptions { DataFolder = Directory.CreateTempSubdirectory("quorinhold-").FullName };
        var file = Path.Combine(options.DataFolder, "limits.json");
        await File.WriteAllTextAsync(
            file, """{"rooms": 3, "longestEmptyRoom": "00:01:00", "knownNetworks": ["10.0.0.0/8"]}""");
        // The block disposes the server before the failing starts below use the same data folder.
        await using (var server = await QuorinholdServer.StartAsync(options))
        {
            var limits = server.Services.GetRequiredService<ServerOptions>().Limits;
            Assert.Equal(["10.0.0.0/8"], limits.KnownNetworks);
            // The list was compared by its elements above, so it is set back to its default here.
            // What remains must equal the defaults but for the two other settings in the file, so
            // an unnamed setting that changed would show.
            Assert.Equal(
                new ServerLimits { Rooms = 3, LongestEmptyRoom = TimeSpan.FromMinutes(1) },
                limits with { KnownNetworks = new ServerLimits().KnownNetworks });
        }

        // In turn: a zero where a count is needed, a name that is no setting, text that isn't
        // JSON, a prefix longer than the 128 bits of an IPv6 address, a host name instead of an
        // address, a network without its prefix length, and null for a list.
        string[] bad =
        [
            """{"rooms": 0}""", """{"room": 3}""", "rooms = 3", """{"ipv6PrefixLength": 129}""",
            """{"knownProxies": ["proxy.example"]}""", """{"knownNetworks": ["10.0.0.0"]}""", """{"knownProxies": null}""",
        ];
        foreach (var limits in bad)
        {
            await File.WriteAllTextAsync(file, limits);
            // Each of these must stop the start, since a setting that was silently ignored would
            // leave the host with limits other than those written down.
            await Assert.ThrowsAsync<IOException>(() => QuorinholdServer.StartAsync(options));
        }

        Directory.Delete(options.DataFolder, recursive: true);
    }

    /// <summary>
    /// The form shared by the server's JSON refusals: a numeric "code" and a "message" that isn't
    /// empty. A body that is no JSON fails in Parse.
    /// </summary>
    static async Task AssertReason(HttpResponseMessage response)
    {
        using var body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        Assert.Equal(JsonValueKind.Number, body.RootElement.GetProperty("code").ValueKind);
        Assert.NotEmpty(body.RootElement.GetProperty("message").GetString()!);
    }

    /// <summary>The answer of a failed call, which the client wraps when it has given up trying again.</summary>
    static async Task<ApiResponseException> RefusalOf(Func<Task> call)
    {
        var failure = await Assert.ThrowsAnyAsync<Exception>(call);
        // Accepts the failure itself or, one level down, the one inside the client's wrapper.
        // Another kind of failure, such as a lost connection, fails the test.
        return Assert.IsType<ApiResponseException>(failure as ApiResponseException ?? failure.InnerException);
    }

    /// <summary>A client that takes the first answer, where the game's would try a 503 again.</summary>
    static IClient ClientOf(TestServer server) =>
        new Client(server.Address, "defaultkey", new HttpRequestAdapter(server.Http), autoRefreshSession: false)
        {
            GlobalRetryConfiguration = new RetryConfiguration(1, 0),
        };

    /// <summary>
    /// Makes the calls one after another, so the place of a 429 in the result tells how many were
    /// let through before it.
    /// </summary>
    static async Task<int[]> StatusesAsync(int count, Func<Task<int>> call)
    {
        var statuses = new int[count];
        for (var i = 0; i < count; i++)
            statuses[i] = await call();
        return statuses;
    }

    /// <summary>
    /// Gives JSON of exactly the length asked for: the object around an empty text takes 11
    /// characters, so Big(800) holds 789 times x. A length below 11 throws.
    /// </summary>
    static string Big(int length) => JsonSerializer.Serialize(new { text = new string('x', length - 11) });

    /// <summary>The lines that the server logs under its own categories.</summary>
    sealed class Lines : ILoggerProvider
    {
        /// <summary>
        /// Shared by the loggers of all categories, which may write from several threads at once;
        /// the queue keeps their lines in one order.
        /// </summary>
        readonly ConcurrentQueue<string> lines = [];

        /// <summary>
        /// Drops the category, which ends at the first space, and leaves the level and the message.
        /// </summary>
        public IEnumerable<string> Server => lines
            .Where(line => line.StartsWith("Quorinhold", StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf(' ') + 1)..]);

        public IEnumerable<string> All => lines;

        public ILogger CreateLogger(string categoryName) => new Logger(categoryName, lines);

        public void Dispose()
        {
        }

        sealed class Logger(string category, ConcurrentQueue<string> lines) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => true;

            /// <summary>
            /// Stores "category level message", the layout that the properties above and the tests
            /// cut apart. The exception itself is not stored, only what the formatter makes of it.
            /// </summary>
            public void Log<TState>(
                LogLevel logLevel,
                EventId eventId,
                TState state,
                Exception? exception,
                Func<TState, Exception?, string> formatter) =>
                lines.Enqueue($"{category} {logLevel} {formatter(state, exception)}");
        }
    }
}
