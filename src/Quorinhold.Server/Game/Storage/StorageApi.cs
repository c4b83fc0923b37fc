using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quorinhold.Server.Data;

namespace Quorinhold.Server.Game.Storage;

/// <summary>Versioned JSON objects, each private to the user who wrote it.</summary>
sealed class StorageApi(Database database)
{
    public const string Schema = """
        CREATE TABLE game_objects (
            user_id TEXT NOT NULL,
            collection TEXT NOT NULL,
            key TEXT NOT NULL,
            version TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (user_id, collection, key));
        """;

    /// <summary>The expected version that stands for "there is no such object yet".</summary>
    const string Absent = "*";

    public async Task<object> ReadAsync(GameCall call)
    {
        var ids = Check.Items((await call.Request.ReadBodyAsync<ReadRequest>()).ObjectIds, "object_ids");
        return new
        {
            Objects = database.Read(sql => ids.Distinct().SelectMany(id => sql.Query(
                $"""
                SELECT value, version FROM game_objects
                WHERE user_id = {call.UserId} AND collection = {id.Collection} AND key = {id.Key}
                """,
                row =>
                    new { id.Collection, id.Key, call.UserId, Value = row.GetString(0), Version = row.GetString(1) }))
                .ToList()),
        };
    }

    /// <summary>Writes all of the objects or, when one is malformed or not at its expected version, none.</summary>
    public async Task<object> WriteAsync(GameCall call)
    {
        var writes = Check.Items((await call.Request.ReadBodyAsync<WriteRequest>()).Objects, "objects")
            .Select(Prepare)
            .ToList();
        await database.WriteAsync(sql => writes.ForEach(write => Apply(sql, call.UserId, write)));
        return new { Acks = writes.Select(write => new { write.Collection, write.Key, write.Version, call.UserId }) };
    }

    static Write Prepare(SentObject sent)
    {
        var value = sent.Value ?? "";
        var bytes = Encoding.UTF8.GetBytes(value);
        using var json = JsonDocument.Parse(bytes);
        Check.That(json.RootElement.ValueKind == JsonValueKind.Object, "'value' must be a JSON object.");
        var version = Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 16));
        return new(
            Check.Name(sent.Collection, "collection"), Check.Name(sent.Key, "key"), value, version, sent.Version);
    }

    static void Apply(Sql sql, string userId, Write write)
    {
        if (!string.IsNullOrEmpty(write.Expected))
        {
            var stored = sql.First(
                $"""
                SELECT version FROM game_objects
                WHERE user_id = {userId} AND collection = {write.Collection} AND key = {write.Key}
                """,
                row => row.GetString(0));
            Check.That(write.Expected == (stored ?? Absent), "Storage write rejected - version check failed.");
        }

        sql.Execute($"""
            INSERT INTO game_objects VALUES ({userId}, {write.Collection}, {write.Key}, {write.Version}, {write.Value})
            ON CONFLICT DO UPDATE SET version = excluded.version, value = excluded.value
            """);
    }

    sealed record ReadRequest(List<ObjectId>? ObjectIds);

    sealed record ObjectId(string? Collection, string? Key);

    sealed record WriteRequest(List<SentObject>? Objects);

    sealed record SentObject(string? Collection, string? Key, string? Value, string? Version);

    sealed record Write(string Collection, string Key, string Value, string Version, string? Expected);
}
