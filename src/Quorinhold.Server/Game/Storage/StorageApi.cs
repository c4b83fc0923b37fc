using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quorinhold.Server.Data;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Game.Storage;

/// <summary>
/// Versioned JSON objects, each private to the user who wrote it: a read names its owner, which must be the caller,
/// and a write may ask for no other permissions than the owner's alone.
/// </summary>
sealed class StorageApi(Database database, ServerOptions options)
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

    /// <summary>The only permission that is kept, to read or to write: the owner's, and nobody else's.</summary>
    const int OwnerOnly = 1;

    public async Task<object> ReadAsync(GameCall call)
    {
        var ids = Check.Items((await call.Request.ReadBodyAsync<ReadRequest>()).ObjectIds, "object_ids");
        if (ids.Any(id => id.UserId != call.UserId))
        {
            throw RequestRefusedException.Forbidden(
                "An object can be read by its owner alone: 'user_id' must name the caller.");
        }

        return new
        {
            Objects = database.Read(sql => ids.Distinct().SelectMany(id => sql.Query(
                $"""
                SELECT value, version FROM game_objects
                WHERE user_id = {call.UserId} AND collection = {id.Collection} AND key = {id.Key}
                """,
                row => new
                {
                    id.Collection,
                    id.Key,
                    call.UserId,
                    Value = row.GetString(0),
                    Version = row.GetString(1),
                    PermissionRead = OwnerOnly,
                    PermissionWrite = OwnerOnly,
                }))
                .ToList()),
        };
    }

    /// <summary>Writes all of the objects or, when one is malformed or not at its expected version, none.</summary>
    public async Task<object> WriteAsync(GameCall call)
    {
        var writes = Check.Items((await call.Request.ReadBodyAsync<WriteRequest>()).Objects, "objects")
            .Select(Prepare)
            .ToList();
        await database.WriteAsync(sql =>
        {
            writes.ForEach(write => Apply(sql, call.UserId, write));
            StorageQuota.Require(sql, call.UserId, options.Limits.StorageCharactersPerAccount);
        });
        return new { Acks = writes.Select(write => new { write.Collection, write.Key, write.Version, call.UserId }) };
    }

    static Write Prepare(SentObject sent)
    {
        var value = sent.Value?.Bytes ?? [];
        Check.That(IsJsonObject(value), "'value' must be a JSON object.");
        Check.That(
            sent.PermissionRead is null or OwnerOnly && sent.PermissionWrite is null or OwnerOnly,
            $"An object is its owner's alone to read and write: 'permission_read' and 'permission_write' "
                + $"must be {OwnerOnly}.");
        // A digest of the content would come back with the content, and let a stale version through again.
        var version = RandomNumberGenerator.GetHexString(32, lowercase: true);
        return new(
            Check.Name(sent.Collection, "collection"), Check.Name(sent.Key, "key"), value, version, sent.Version);
    }

    /// <exception cref="JsonException">The text is not one JSON value.</exception>
    static bool IsJsonObject(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        reader.Read();
        var isObject = reader.TokenType == JsonTokenType.StartObject;
        reader.Skip();
        while (reader.Read())
        {
            // A second value after the first throws.
        }

        return isObject;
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

        // The value is bound as UTF-8 bytes and stored as the text that they spell.
        sql.Execute($"""
            INSERT INTO game_objects
            VALUES ({userId}, {write.Collection}, {write.Key}, {write.Version}, CAST({write.Value} AS TEXT))
            ON CONFLICT DO UPDATE SET version = excluded.version, value = excluded.value
            """);
    }

    sealed record ReadRequest(List<ObjectId>? ObjectIds);

    sealed record ObjectId(string? Collection, string? Key, string? UserId);

    sealed record WriteRequest(List<SentObject>? Objects);

    sealed record SentObject(
        string? Collection, string? Key, Utf8Text? Value, string? Version, int? PermissionRead, int? PermissionWrite);

    sealed record Write(string Collection, string Key, byte[] Value, string Version, string? Expected);

    /// <summary>
    /// A JSON string, unescaped straight to UTF-8. A save is kilobytes long, and the server only checks, hashes and
    /// stores it, so it never needs the string as .NET text.
    /// </summary>
    [JsonConverter(typeof(Converter))]
    sealed record Utf8Text(byte[] Bytes)
    {
        sealed class Converter : JsonConverter<Utf8Text>
        {
            public override Utf8Text Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
            {
                if (reader.TokenType != JsonTokenType.String)
                    throw new JsonException("Expected a string.");

                var escaped = reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length;
                var buffer = ArrayPool<byte>.Shared.Rent(checked((int)escaped));
                try
                {
                    return new(buffer.AsSpan(0, reader.CopyString(buffer)).ToArray());
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(buffer);
                }
            }

            public override void Write(Utf8JsonWriter writer, Utf8Text value, JsonSerializerOptions options) =>
                writer.WriteStringValue(value.Bytes);
        }
    }
}
