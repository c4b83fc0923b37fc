using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quorinhold.Hokm.Online;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Pilot.Headless;

/// <summary>The tables of the rooms that a server has kept on its disk, read as another process sees them.</summary>
public static class KeptRooms
{
    /// <summary>The kept rooms' tables. None while the server has not made its database yet.</summary>
    public static IReadOnlyList<IReadOnlyDictionary<string, string?>> Read(string database) =>
        [.. Rooms(database).Select(TableOf)];

    /// <summary>
    /// How long the kept rooms outlive their last active player, the shortest of them; for ever while none is kept.
    /// </summary>
    public static TimeSpan EmptyRoomLifetime(string database) =>
        Rooms(database)
            .Select(room => TimeSpan.FromMilliseconds((int)room["options"]!["lifetimes"]!["emptyRoomMilliseconds"]!))
            .DefaultIfEmpty(TimeSpan.MaxValue)
            .Min();

    static Dictionary<string, string?> TableOf(JsonNode room)
    {
        var table = new Dictionary<string, string?>();
        foreach (var entry in room["options"]!["properties"]!.AsArray())
            table[entry!["key"]!.ToString()] = entry["value"]?.ToString();
        return table;
    }

    /// <summary>The kept rooms, as they are stored. None while the server has not made its database yet.</summary>
    static List<JsonNode> Rooms(string database)
    {
        List<JsonNode> rooms = [];
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false,
        };
        try
        {
            using var sql = new SqliteConnection(source.ToString());
            sql.Open();
            using var read = sql.CreateCommand();
            read.CommandText = "SELECT room FROM rooms";
            using var row = read.ExecuteReader();
            while (row.Read())
                rooms.Add(JsonNode.Parse(row.GetString(0))!);
        }
        catch (SqliteException)
        {
            // No database or no table of rooms yet.
        }

        return rooms;
    }

    /// <summary>
    /// Whether a kept room holds a match that a return can go back to: it has started with every seat held. The master
    /// starts a match one frame before it seats the bots, and the server may keep the room between the two; a room
    /// kept then is given up on return, as nobody can deal it.
    /// </summary>
    public static bool IsSeatedMatch(IReadOnlyDictionary<string, string?> table) =>
        table.GetValueOrDefault(RoomPropertiesKeys.StartGame) == RoomText.True
        && Seats.All.All(seat => !string.IsNullOrEmpty(table.GetValueOrDefault(RoomPropertiesKeys.Spot(seat))));
}
