/*
 * Connects the player service to the web server: its tables, its services and one POST route for
 * each type of call. A request passes from Post to AnswerAsync, which parses the body, runs the
 * answer and writes the result as JSON. Apart from the login, answers are wrapped by Read or
 * Write, where AsCaller turns the session into a Player. Any step may throw a
 * CallRefusedException, which AnswerAsync turns into the error reply. The server calls AddServices
 * while building, then migrates Schema, and only then calls Map.
 */
using System.Text.Json;
using Quorinhold.Protocol.Players;
using Quorinhold.Server.Data;
using Quorinhold.Server.Hosting;
using Quorinhold.Server.Sessions;

namespace Quorinhold.Server.Players;

/// <summary>The player service: accounts, user data, statistics, inventory, gift codes and referrals.</summary>
sealed class PlayersFeature : IServerFeature
{
    public string Name => "players";

    /// <summary>
    /// The inserts into player_data, player_statistics and player_balances name no columns, so they
    /// depend on the column order here. Their upserts also depend on the two-column primary keys,
    /// which are what a second write for the same player and key runs into.
    /// </summary>
    public IReadOnlyList<string> Schema =>
    [
        """
        CREATE TABLE player_accounts (
            id TEXT PRIMARY KEY, device_hash TEXT NOT NULL UNIQUE, created INTEGER NOT NULL,
            display_name TEXT, avatar_url TEXT, push_token TEXT, referred_by TEXT REFERENCES player_accounts);
        CREATE TABLE player_data (
            player TEXT NOT NULL REFERENCES player_accounts, key TEXT NOT NULL, value TEXT NOT NULL,
            updated INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (player, key));
        CREATE TABLE player_statistics (
            player TEXT NOT NULL REFERENCES player_accounts, name TEXT NOT NULL, value INTEGER NOT NULL,
            PRIMARY KEY (player, name));
        CREATE INDEX player_rankings ON player_statistics (name, value DESC, player);
        CREATE TABLE player_events (
            player TEXT NOT NULL REFERENCES player_accounts, name TEXT NOT NULL, body TEXT, time INTEGER NOT NULL);
        CREATE TABLE player_items (
            id INTEGER PRIMARY KEY AUTOINCREMENT, player TEXT NOT NULL REFERENCES player_accounts,
            item TEXT NOT NULL, annotation TEXT, custom_data TEXT);
        CREATE INDEX player_inventories ON player_items (player);
        CREATE TABLE player_balances (
            player TEXT NOT NULL REFERENCES player_accounts, currency TEXT NOT NULL, amount INTEGER NOT NULL,
            since INTEGER NOT NULL, PRIMARY KEY (player, currency));
        """,
        Player.UsageSchema,
    ];

    /// <summary>
    /// Title.Load runs when the title is first asked for, not here.
    /// </summary>
    public void AddServices(IServiceCollection services) => services
        .AddSingleton(provider => Title.Load(provider.GetRequiredService<ServerOptions>().DataFolder))
        .AddSingleton<PlayerLogin>();

    public void Map(IEndpointRouteBuilder routes)
    {
        var database = routes.ServiceProvider.GetRequiredService<Database>();
        var tokens = routes.ServiceProvider.GetRequiredService<SessionTokens>();
        var time = routes.ServiceProvider.GetRequiredService<TimeProvider>();
        // Asking for the title now makes a bad title.json stop the start with an IOException,
        // rather than fail a player's first call.
        var title = routes.ServiceProvider.GetRequiredService<Title>();
        var login = routes.ServiceProvider.GetRequiredService<PlayerLogin>();
        var quota = routes.ServiceProvider.GetRequiredService<ServerOptions>().Limits.StorageCharactersPerAccount;

        // The login bypasses Read and Write because its caller has no session yet. It takes the
        // HttpContext so that new accounts can be counted.
        Post<LoginWithAndroidDeviceIDRequest, LoginResult>(
            (request, call) => login.LogInAsync(request.HttpContext, call));

        // The lambdas spell out their parameter types because TCall, and from it the route, is
        // inferred from them. Those that ignore the player still require a valid session.
        Read((Player player, GetTimeRequest _) => new GetTimeResult(player.Now.UtcDateTime));
        Read((Player _, GetTitleNewsRequest _) => new GetTitleNewsResult(title.News));
        Read((Player _, GetCatalogItemsRequest call) => title.GetCatalogItems(call));
        Read((Player _, GetStoreItemsRequest call) => title.GetStoreItems(call));

        Read((Player player, GetUserDataRequest call) => player.UserData.Get(call));
        Write((Player player, UpdateUserDataRequest call) => player.UserData.Update(call));
        Write((Player player, WritePlayerEventRequest call) => player.WriteEvent(call));
        Write((Player player, AndroidDevicePushNotificationRegistrationRequest call) => player.RegisterForPush(call));

        Read((Player player, GetPlayerStatisticsRequest call) => player.Statistics.Get(call));
        Read((Player player, GetLeaderboardRequest call) => player.Statistics.Rank(call));
        Write((Player player, UpdatePlayerStatisticsRequest call) => player.Statistics.Update(call));

        Read((Player player, GetUserInventoryRequest _) => player.Inventory.Get());
        Write((Player player, PurchaseItemRequest call) => player.Inventory.Purchase(call));
        Write((Player player, ConsumeItemRequest call) => player.Inventory.Consume(call));
        Write((Player player, UnlockContainerInstanceRequest call) => player.Inventory.Unlock(call));
        Write((Player player, ExecuteCloudScriptRequest call) => CloudScripts.Run(player, call));

        // For answers that only query; one that changes rows belongs in Write. A refusal thrown
        // here, before there is a task, is still caught, because AnswerAsync calls this inside its
        // try block.
        void Read<TCall, TResult>(Func<Player, TCall, TResult> answer) where TCall : IPlayerCall<TResult> =>
            Post<TCall, TResult>((request, call) => Task.FromResult(database.Read(AsCaller(request, call, answer))));

        void Write<TCall, TResult>(Func<Player, TCall, TResult> answer) where TCall : IPlayerCall<TResult> =>
            Post<TCall, TResult>((request, call) => database.WriteAsync(AsCaller(request, call, answer)));

        Func<Sql, TResult> AsCaller<TCall, TResult>(
            HttpRequest request, TCall call, Func<Player, TCall, TResult> answer)
        {
            // The session is verified before the database is entered, so a caller without one
            // costs no database work.
            var session = tokens.Verify(PlayerLogin.Audience, request.Headers[PlayerApi.SessionHeader])
                ?? throw new CallRefusedException(PlayerErrorCode.NotLoggedIn, "The session is missing or over.");
            // The Player is made inside the callback because it needs that call's Sql. It gets a
            // single reading of the clock, so that balances and recharge times in one answer
            // agree.
            return sql => answer(new Player(session.UserId, sql, title, time.GetUtcNow(), quota), call);
        }

        void Post<TCall, TResult>(Func<HttpRequest, TCall, Task<TResult>> answer) =>
            routes.MapPost(PlayerApi.PathOf(typeof(TCall)), context => AnswerAsync(context, answer));
    }

    static async Task AnswerAsync<TCall, TResult>(HttpContext context, Func<HttpRequest, TCall, Task<TResult>> answer)
    {
        try
        {
            // The body is parsed before the answer starts, so a malformed call is reported as such
            // even when the session is missing too. The result is complete before anything is
            // written, which leaves the status code free to be set on a refusal.
            var result = await answer(context.Request, await ReadAsync<TCall>(context.Request));
            await context.Response.WriteAsJsonAsync(result, PlayerJson.Options);
        }
        catch (CallRefusedException refusal)
        {
            var error = refusal.ToError();
            context.Response.StatusCode = error.HttpCode;
            await context.Response.WriteAsJsonAsync(error, PlayerJson.Options);
        }
    }

    static async Task<TCall> ReadAsync<TCall>(HttpRequest request)
    {
        try
        {
            // A body that is just the JSON word null parses without an error, so it is turned into
            // one here. That exception has no path and is reported at "$", the root.
            return await JsonSerializer.DeserializeAsync<TCall>(request.Body, PlayerJson.Options)
                ?? throw new JsonException();
        }
        catch (JsonException mistake)
        {
            throw new CallRefusedException(
                PlayerErrorCode.BadRequest, "The body is not the JSON of this call.", mistake.Path ?? "$");
        }
    }
}
