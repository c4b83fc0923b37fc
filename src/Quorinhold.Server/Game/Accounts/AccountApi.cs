/*
 * Turns a device id into a session and keeps the profile fields that other players see. Sign-in
 * checks the client key, digests the device id, looks the digest up, adds an account if there is
 * none, and issues a token for the account's id. The other two methods read and overwrite the
 * profile columns of accounts that sign-in created. Reads go through Database.Read and changes
 * through Database.WriteAsync.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quorinhold.Server.Data;
using Quorinhold.Server.Hosting;
using Quorinhold.Server.Sessions;

namespace Quorinhold.Server.Game.Accounts;

/// <summary>Sign-in by device id, and the public side of an account.</summary>
sealed class AccountApi(
    Database database, SessionTokens tokens, ServerOptions options, CallLimiter.AccountCreations creations)
{
    // A device id is all that it takes to sign in, so only its digest is kept.
    public const string Schema = """
        CREATE TABLE game_users (
            id TEXT PRIMARY KEY,
            device_digest BLOB NOT NULL UNIQUE,
            display_name TEXT NOT NULL DEFAULT '',
            avatar_url TEXT NOT NULL DEFAULT '',
            metadata TEXT NOT NULL DEFAULT '{}');
        """;

    public static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(1);

    /// <summary>
    /// The whole expected header, with the client key as the user name and an empty password: a key
    /// of abc gives "Basic YWJjOg==".
    /// </summary>
    readonly byte[] clientAuthorization =
        Encoding.UTF8.GetBytes($"Basic {Convert.ToBase64String(Encoding.UTF8.GetBytes($"{options.ClientKey}:"))}");

    public async Task<object> AuthenticateDeviceAsync(HttpRequest request)
    {
        var authorization = Encoding.UTF8.GetBytes(request.Headers.Authorization.ToString());
        if (!CryptographicOperations.FixedTimeEquals(authorization, clientAuthorization))
            throw RequestRefusedException.Unauthenticated("The client key is wrong.");

        var device = await request.ReadBodyAsync<Device>();
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(Check.Text(device.Id, "id", 10, 128)));
        // Looking first lets a device that has an account sign in without a write and without
        // reaching the creation limiter.
        var known = database.Read(sql =>
            sql.First($"SELECT id FROM game_users WHERE device_digest = {digest}", row => row.GetString(0)));
        if (known is not null)
            return new { Created = false, Token = tokens.Issue(GameRouter.Audience, known, SessionLifetime) };
        // Only the exact text "false" stops creation; a missing or different value lets the
        // account be made.
        if (request.Query["create"] == "false")
            throw RequestRefusedException.NotFound("This device has no account.");

        creations.Take(request.HttpContext);
        var newId = Guid.NewGuid().ToString();
        var userId = await database.WriteAsync(sql =>
        {
            // Two first sign-ins of one device can both miss the read above. The unique digest
            // makes the second insert do nothing, and the select then gives both calls the id that
            // was stored first.
            sql.Execute($"INSERT OR IGNORE INTO game_users (id, device_digest) VALUES ({newId}, {digest})");
            return sql.First($"SELECT id FROM game_users WHERE device_digest = {digest}", row => row.GetString(0))!;
        });
        // Only the call whose own id was stored reports a creation; one that lost the race gets
        // the same account with Created false.
        return new { Created = userId == newId, Token = tokens.Issue(GameRouter.Audience, userId, SessionLifetime) };
    }

    /// <summary>
    /// The ids travel as one JSON parameter, so the statement's text, by which Sql keeps its
    /// prepared commands, is the same for any number of them. An unknown id yields no row, and a
    /// repeated one yields a single row.
    /// </summary>
    public object GetUsers(GameCall call) => new
    {
        Users = database.Read(sql => sql.Query(
            $"""
            SELECT id, display_name, avatar_url, metadata FROM game_users
            WHERE id IN (SELECT value FROM json_each({JsonSerializer.Serialize(call.Texts("ids"))}))
            """,
            row => new User(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3)))),
    };

    public async Task<object> UpdateAsync(string userId, string payload)
    {
        var update = GameJson.Parse<AccountUpdate>(payload, GameJson.Api);
        var name = Check.Text(update.DisplayName, "display_name", 0, 255);
        var avatar = Check.Text(update.AvatarUrl, "avatar_url", 0, 2048);
        // The limit applies to the serialized text, so quotes and braces count too. Missing
        // metadata is stored as an empty object, replacing what was there.
        var metadata = Check.Text(JsonSerializer.Serialize(update.Metadata ?? [], GameJson.Api), "metadata", 0, 2048);
        await database.WriteAsync(sql => sql.Execute($"""
            UPDATE game_users SET display_name = {name}, avatar_url = {avatar}, metadata = {metadata}
            WHERE id = {userId}
            """));
        return new { Success = true };
    }

    sealed record Device(string? Id);

    sealed record User(string Id, string DisplayName, string AvatarUrl, string Metadata);

    sealed record AccountUpdate(string? DisplayName, string? AvatarUrl, Dictionary<string, string>? Metadata);
}
