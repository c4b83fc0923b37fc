using System.Text.Json;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Rooms;

/// <summary>A room without its connections. The times are those of the service's clock.</summary>
sealed record StoredRoom(string Name, RoomOptions Options, double EmptySince, IReadOnlyList<StoredMember> Members);

sealed record StoredMember(int ActorNumber, string UserId, double InactiveSince);

/// <summary>
/// Carries the rooms across an orderly restart. An embedded server stops with its game, and the player who comes back
/// within the room's lifetime must still find the match.
/// </summary>
sealed class RoomShelf(ServerOptions options, TimeProvider time, ILogger<RoomShelf> log)
{
    readonly string path = Path.Combine(options.DataFolder, "rooms.json");

    public void Put(double clock, IReadOnlyList<StoredRoom> rooms)
    {
        if (rooms.Count == 0) return;
        try
        {
            var shelved = new Shelved(time.GetUtcNow(), clock, rooms);
            File.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(shelved, RoomWire.Json));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.LogWarning(failure, "The rooms could not be kept; their matches end here.");
        }
    }

    /// <summary>
    /// The rooms of the last run, and what its clock would show now. They are given out once, so that a later crash
    /// cannot bring back an older state of a match.
    /// </summary>
    public (double Clock, IReadOnlyList<StoredRoom> Rooms) Take()
    {
        try
        {
            if (!File.Exists(path)) return (0, []);

            var json = File.ReadAllBytes(path);
            File.Delete(path);
            var (stoppedAt, clock, rooms) = JsonSerializer.Deserialize<Shelved>(json, RoomWire.Json)
                ?? throw new JsonException("The file holds no rooms.");
            return (clock + Math.Max((time.GetUtcNow() - stoppedAt).TotalSeconds, 0), rooms);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            log.LogWarning(failure, "The rooms of the last run could not be read; their matches are over.");
            return (0, []);
        }
    }

    sealed record Shelved(DateTimeOffset StoppedAt, double Clock, IReadOnlyList<StoredRoom> Rooms);
}
