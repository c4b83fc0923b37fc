using System.Text.Json;
using Quorinhold.Protocol.Rooms;
using Quorinhold.Server.Data;

namespace Quorinhold.Server.Rooms;

/// <summary>
/// A room without its connections. The times are those of the service's clock; a null time belongs to a member or a
/// master who was there when the room was stored. <paramref name="PlayedFromHand"/> holds, by seat, the card that a
/// seat has taken out of its hand and not yet laid down; rooms stored before it was kept have none.
/// </summary>
sealed record StoredRoom(
    string Name,
    RoomOptions Options,
    double? EmptySince,
    IReadOnlyList<StoredMember> Members,
    RoomMaker Maker,
    IReadOnlyDictionary<int, string>? PlayedFromHand = null);

sealed record StoredMember(int ActorNumber, string UserId, double? InactiveSince);

/// <summary>The user who made a room, and the address that it came from; null for one that is not counted.</summary>
sealed record RoomMaker(string UserId, string? Address);

/// <summary>What changed in the rooms since the last write: rooms as they are now, and the names of rooms gone.</summary>
/// <param name="Clock">The service's clock when the changes were taken.</param>
/// <param name="Kept">Each room with its age, which orders the rooms across runs.</param>
/// <param name="Generation">The last generation of changes that these hold.</param>
sealed record RoomChanges(
    double Clock, IReadOnlyList<(long Age, StoredRoom Room)> Kept, IReadOnlyList<string> Gone, long Generation)
{
    public bool IsEmpty => Kept.Count == 0 && Gone.Count == 0;
}

/// <summary>
/// The rooms in the database, so that they outlive their server, however it ends: an embedded server dies with its
/// game, and the player who comes back within the room's lifetime must still find the match. Each write also notes the
/// service's clock and the date, from which the next start tells what its clock shows and when the last run was last
/// known to be alive.
/// </summary>
sealed class RoomArchive(Database database, TimeProvider time)
{
    public static IReadOnlyList<string> Schema =>
    [
        """
        CREATE TABLE rooms (name TEXT PRIMARY KEY, age INTEGER NOT NULL, room TEXT NOT NULL);
        CREATE TABLE room_clock (id INTEGER PRIMARY KEY CHECK (id = 1), clock REAL NOT NULL, utc_ticks INTEGER NOT NULL);
        """,
    ];

    /// <summary>
    /// The rooms of the last run, oldest first, what its clock would show now, and the last moment on that clock at
    /// which the last run was known to be alive. A room that cannot be read is left out, and named.
    /// </summary>
    public (double Clock, double LastSeen, IReadOnlyList<StoredRoom> Rooms, IReadOnlyList<string> Damaged) Load() =>
        database.Read(sql =>
    {
        var anchor = sql.First(
            $"SELECT clock, utc_ticks FROM room_clock WHERE id = 1",
            row => (Clock: row.GetDouble(0), Utc: new DateTimeOffset(row.GetInt64(1), TimeSpan.Zero)));
        if (anchor == default) return (0, 0, [], []);

        List<string> damaged = [];
        var rooms = sql.Query($"SELECT name, room FROM rooms ORDER BY age", row => (row.GetString(0), row.GetString(1)))
            .Select(row =>
            {
                try
                {
                    return JsonSerializer.Deserialize<StoredRoom>(row.Item2, RoomWire.Json);
                }
                catch (JsonException)
                {
                    damaged.Add(row.Item1);
                    return null;
                }
            })
            .OfType<StoredRoom>()
            .ToList();
        var clock = anchor.Clock + Math.Max((time.GetUtcNow() - anchor.Utc).TotalSeconds, 0);
        return (clock, anchor.Clock, (IReadOnlyList<StoredRoom>)rooms, (IReadOnlyList<string>)damaged);
    });

    /// <summary>Writes the changes in one transaction, which survives the death of the process once it completes.</summary>
    public Task WriteAsync(RoomChanges changes)
    {
        var kept = changes.Kept
            .Select(kept => (kept.Room.Name, kept.Age, Json: JsonSerializer.Serialize(kept.Room, RoomWire.Json)))
            .ToList();
        var utcTicks = time.GetUtcNow().UtcTicks;
        return database.WriteAsync(sql =>
        {
            foreach (var name in changes.Gone)
                sql.Execute($"DELETE FROM rooms WHERE name = {name}");

            foreach (var (name, age, json) in kept)
            {
                sql.Execute($"""
                    INSERT INTO rooms VALUES ({name}, {age}, {json})
                    ON CONFLICT (name) DO UPDATE SET age = excluded.age, room = excluded.room
                    """);
            }

            sql.Execute($"""
                INSERT INTO room_clock VALUES (1, {changes.Clock}, {utcTicks})
                ON CONFLICT (id) DO UPDATE SET clock = excluded.clock, utc_ticks = excluded.utc_ticks
                """);
        });
    }
}
