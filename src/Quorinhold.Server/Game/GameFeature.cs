/*
 * Wires the game's HTTP routes to their handlers. AddServices registers the handlers, and Map
 * later resolves them and binds each route through GameRouter, which verifies the session and
 * serializes the reply. The remote procedures share one POST route and are told apart by its id.
 * Schema gathers the SQL of the tables that these handlers use.
 */
using Quorinhold.Protocol.Game;
using Quorinhold.Server.Game.Accounts;
using Quorinhold.Server.Game.Boards;
using Quorinhold.Server.Game.Configuration;
using Quorinhold.Server.Game.Inbox;
using Quorinhold.Server.Game.Purchases;
using Quorinhold.Server.Game.Storage;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Game;

/// <summary>The part of the Nakama client's HTTP API that the game uses.</summary>
sealed class GameFeature : IServerFeature
{
    public string Name => "game";

    /// <summary>
    /// StorageQuota.Schema stays last: it sums rows from the other tables and attaches triggers to
    /// them, and SQLite refuses a trigger on a table that does not exist yet.
    /// </summary>
    public IReadOnlyList<string> Schema =>
    [
        AccountApi.Schema, StorageApi.Schema, RecordStore.Schema, StatisticsApi.Schema, InboxApi.Schema,
        PurchaseApi.Schema, RecordStore.Counts, RecordStore.Reports, RecordStore.ReportsInOrder, StorageQuota.Schema,
    ];

    public void AddServices(IServiceCollection services) => services
        .AddSingleton<GameRouter>()
        .AddSingleton<AccountApi>()
        .AddSingleton<StorageApi>()
        .AddSingleton<RecordStore>()
        .AddSingleton<BoardApi>()
        .AddSingleton<StatisticsApi>()
        .AddSingleton<InboxApi>()
        .AddSingleton<PurchaseApi>()
        .AddSingleton<ConfigurationApi>();

    public void Map(IEndpointRouteBuilder routes)
    {
        var router = Get<GameRouter>();
        var accounts = Get<AccountApi>();
        var storage = Get<StorageApi>();
        var boards = Get<BoardApi>();
        var inbox = Get<InboxApi>();
        var configuration = Get<ConfigurationApi>();
        var api = routes.MapGroup("/v2");

        // The one route mapped through Open, because a client has no session before it
        // authenticates; a handler bound this way gets the bare request and no verified user.
        api.MapPost("/account/authenticate/device", GameRouter.Open(accounts.AuthenticateDeviceAsync));
        api.MapGet("/user", router.SignedIn(accounts.GetUsers));
        api.MapPost("/storage", router.SignedIn(storage.ReadAsync));
        api.MapPut("/storage", router.SignedIn(storage.WriteAsync));
        api.MapGet("/leaderboard/{id}", router.SignedIn(boards.ListRecords));
        api.MapGet("/leaderboard/{id}/owner/{owner}", router.SignedIn(boards.ListAroundOwner));
        api.MapPost("/leaderboard/{id}", router.SignedIn(boards.WriteRecordAsync));
        api.MapGet("/tournament", router.SignedIn(boards.ListTournaments));
        // Tournaments share the leaderboard handlers for listing and writing records, so a change
        // there affects both; only the write verb differs, PUT here and POST above.
        api.MapGet("/tournament/{id}", router.SignedIn(boards.ListRecords));
        api.MapPut("/tournament/{id}", router.SignedIn(boards.WriteRecordAsync));
        api.MapGet("/notification", router.SignedIn(inbox.List));
        api.MapDelete("/notification", router.SignedIn(inbox.AcknowledgeAsync));
        // Keys are matched exactly against the route's id, and an unknown one is answered as not
        // found. Handlers that finish synchronously are wrapped in Task.FromResult to fit the
        // Procedure delegate.
        api.MapPost("/rpc/{id}", router.Procedures(new()
        {
            [Procedures.UpdateUserAccount] = accounts.UpdateAsync,
            [Procedures.UpdateUserStatistics] = Get<StatisticsApi>().UpdateAsync,
            [Procedures.LeaderboardInfo] = (_, payload) => Task.FromResult(boards.Describe(payload)),
            [Procedures.GetTitleData] = (_, _) => Task.FromResult(configuration.TitleData()),
            [Procedures.GetProductPrices] = (_, _) => Task.FromResult(configuration.ProductPrices()),
            [Procedures.LogPurchase] = Get<PurchaseApi>().LogAsync,
        }));

        // A missing registration throws here, while routes are being mapped, and not on a player's
        // first request.
        T Get<T>() where T : notnull => routes.ServiceProvider.GetRequiredService<T>();
    }
}
