/*
 * Lists a player's notifications and deletes those that the game acknowledges. Listing removes
 * nothing, so the same rows come back on each call until AcknowledgeAsync names their ids.
 */
using System.Text.Json;
using Quorinhold.Server.Data;

namespace Quorinhold.Server.Game.Inbox;

/// <summary>The notifications that the operator has left for a player, kept until the game acknowledges them.</summary>
sealed class InboxApi(Database database)
{
    public const string Schema = """
        CREATE TABLE game_notifications (
            id TEXT PRIMARY KEY DEFAULT (lower(hex(randomblob(16)))),
            user_id TEXT NOT NULL,
            subject TEXT NOT NULL,
            content TEXT NOT NULL DEFAULT '{}',
            code INTEGER NOT NULL DEFAULT 1,
            created INTEGER NOT NULL DEFAULT (unixepoch()));
        CREATE INDEX game_notifications_by_user ON game_notifications (user_id);
        """;

    /// <summary>
    /// Ids are random, so rowid supplies the order, oldest insertion first. Without a limit in the
    /// query, call.Limit yields 1 and a single notification is returned.
    /// </summary>
    public object List(GameCall call) => new
    {
        Notifications = database.Read(sql => sql.Query(
            $"""
            SELECT id, subject, content, code, created FROM game_notifications
            WHERE user_id = {call.UserId} ORDER BY rowid LIMIT {call.Limit}
            """,
            row => new Notification(
                row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt32(3),
                GameJson.Timestamp(row.GetInt64(4))))),
    };

    public async Task<object> AcknowledgeAsync(GameCall call)
    {
        // The ids travel as one JSON array, which json_each unpacks, so the statement keeps one
        // parameter for any number of them. The user_id condition leaves other players' rows
        // alone, and unknown ids simply delete nothing.
        var ids = JsonSerializer.Serialize(call.Texts("ids"));
        await database.WriteAsync(sql => sql.Execute($"""
            DELETE FROM game_notifications WHERE user_id = {call.UserId} AND id IN (SELECT value FROM json_each({ids}))
            """));
        return new { };
    }

    sealed record Notification(string Id, string Subject, string Content, int Code, string CreateTime);
}
