/*
 * Reads and writes one player's rows through the Sql of a running transaction, and holds the text
 * that the player stores to a quota. The parts for data, statistics, inventory and wallet are
 * built around the same record. A call that adds text checks its input, writes, lets the triggers
 * update the player's total, and only then compares that total with the quota. A refusal is an
 * exception, which must leave the transaction for the write to be undone.
 */
using Microsoft.Data.Sqlite;
using Quorinhold.Protocol.Players;
using Quorinhold.Server.Data;

namespace Quorinhold.Server.Players;

/// <summary>One player's records, for the length of one transaction.</summary>
/// <param name="StorageCharacters">How much text the player's own calls may leave on the server.</param>
sealed record Player(string Id, Sql Sql, Title Title, DateTimeOffset Now, int StorageCharacters = int.MaxValue)
{
    /// <summary>
    /// Built anew on each access, as are the parts below. A part kept in a field would be copied by
    /// a "with" expression and still act for the old Id, where a referral grants an item to the
    /// friend through such a copy.
    /// </summary>
    public PlayerUserData UserData => new(this);

    public PlayerStatistics Statistics => new(this);

    public PlayerInventory Inventory => new(this);

    public PlayerWallet Wallet => new(this);

    /// <summary>
    /// The column numbers follow the order of the SELECT list, so change both together. Name and
    /// avatar may be NULL; the creation time may not.
    /// </summary>
    public (DateTime Created, PlayerProfile Profile) ReadAccount() => Sql.First(
        $"SELECT created, display_name, avatar_url FROM player_accounts WHERE id = {Id}",
        row => (row.GetUnixTime(0), new PlayerProfile(Id, row.GetTextOrNull(1), row.GetTextOrNull(2))));

    /// <summary>Refuses a call that names another player. Ids are public, so naming one proves nothing.</summary>
    public void RequireOwnId(string? named)
    {
        // A missing or empty name passes and stands for the session's own player; the comparison
        // is case-sensitive.
        if (!string.IsNullOrEmpty(named) && named != Id)
            throw new CallRefusedException(PlayerErrorCode.OtherPlayer, "A session acts only for its own player.");
    }

    public EmptyResult WriteEvent(WritePlayerEventRequest call)
    {
        CallRefusedException.RequireName(call.EventName, nameof(call.EventName));
        // A missing body is stored as NULL, which the usage trigger counts as 0 characters.
        var body = call.Body is null ? null : PlayerJson.Plugin.SerializeObject(call.Body);
        // The INSERT names no columns, so the values must keep the order of the table's columns.
        Sql.Execute($"INSERT INTO player_events VALUES ({Id}, {call.EventName}, {body}, {Now.ToUnixTimeSeconds()})");
        // Must follow the insert, since the trigger has counted the new event only by then.
        RequireStorageRoom();
        return new();
    }

    /// <summary>
    /// The characters that each player keeps, added up by triggers in the transaction of every change, so that a
    /// write never has to read the rest of the player's records.
    /// </summary>
    public const string UsageSchema = """
        CREATE TABLE player_usage (player TEXT PRIMARY KEY, characters INTEGER NOT NULL) WITHOUT ROWID;
        INSERT INTO player_usage
            SELECT player, sum(characters) FROM (
                SELECT player, length(key) + length(value) AS characters FROM player_data
                UNION ALL SELECT player, length(name) + coalesce(length(body), 0) FROM player_events
                UNION ALL SELECT player, length(name) + 8 FROM player_statistics)
            GROUP BY player;

        CREATE TRIGGER player_data_used AFTER INSERT ON player_data BEGIN
            INSERT INTO player_usage VALUES (new.player, length(new.key) + length(new.value))
            ON CONFLICT DO UPDATE SET characters = characters + excluded.characters;
        END;
        CREATE TRIGGER player_data_reused AFTER UPDATE ON player_data BEGIN
            INSERT INTO player_usage VALUES
                (old.player, -(length(old.key) + length(old.value))), (new.player, length(new.key) + length(new.value))
            ON CONFLICT DO UPDATE SET characters = characters + excluded.characters;
        END;
        CREATE TRIGGER player_data_freed AFTER DELETE ON player_data BEGIN
            UPDATE player_usage SET characters = characters - (length(old.key) + length(old.value))
            WHERE player = old.player;
        END;

        CREATE TRIGGER player_events_used AFTER INSERT ON player_events BEGIN
            INSERT INTO player_usage VALUES (new.player, length(new.name) + coalesce(length(new.body), 0))
            ON CONFLICT DO UPDATE SET characters = characters + excluded.characters;
        END;
        CREATE TRIGGER player_events_freed AFTER DELETE ON player_events BEGIN
            UPDATE player_usage SET characters = characters - (length(old.name) + coalesce(length(old.body), 0))
            WHERE player = old.player;
        END;

        CREATE TRIGGER player_statistics_used AFTER INSERT ON player_statistics BEGIN
            INSERT INTO player_usage VALUES (new.player, length(new.name) + 8)
            ON CONFLICT DO UPDATE SET characters = characters + excluded.characters;
        END;
        CREATE TRIGGER player_statistics_freed AFTER DELETE ON player_statistics BEGIN
            UPDATE player_usage SET characters = characters - (length(old.name) + 8) WHERE player = old.player;
        END;
        """;

    /// <summary>Call after a write that adds text: one that takes the player over the quota is undone.</summary>
    public void RequireStorageRoom()
    {
        var used = Sql.First($"SELECT characters FROM player_usage WHERE player = {Id}", row => row.GetInt64(0));
        // A total equal to the quota still passes: with 1,000 allowed and 990 used, an event of 10
        // characters fits and one of 11 is refused.
        if (used > StorageCharacters)
        {
            throw new CallRefusedException(
                PlayerErrorCode.StorageFull,
                $"The player would keep more than the {StorageCharacters} characters allowed; nothing was written.");
        }
    }

    /// <summary>
    /// Each registration replaces the last token. The usage triggers do not count tokens, so no
    /// quota check follows.
    /// </summary>
    public EmptyResult RegisterForPush(AndroidDevicePushNotificationRegistrationRequest call)
    {
        CallRefusedException.RequireName(call.DeviceToken, nameof(call.DeviceToken));
        Sql.Execute($"UPDATE player_accounts SET push_token = {call.DeviceToken} WHERE id = {Id}");
        return new();
    }
}

static class PlayerColumns
{
    /// <summary>
    /// GetString throws on NULL, hence the check first.
    /// </summary>
    public static string? GetTextOrNull(this SqliteDataReader row, int column) =>
        row.IsDBNull(column) ? null : row.GetString(column);

    /// <summary>
    /// Reverses ToUnixTimeSeconds and yields a UTC time: 86,400 becomes midnight on 2 January 1970.
    /// </summary>
    public static DateTime GetUnixTime(this SqliteDataReader row, int column) =>
        DateTime.UnixEpoch.AddSeconds(row.GetInt64(column));
}
