/*
 * Reads and writes the signed-in player's storage objects in batches, with a time-out chosen by
 * the caller. Both directions go through the connection and turn a NakamaCallException into a
 * result with its status and message. A read returns each object's version, which can serve as the
 * ExpectedVersion of a later write, so that the server refuses the write if the object has changed
 * since.
 */
using Nakama;

namespace Quorinhold.Backend;

// The player's own storage objects. Trouble with the server is reported as a status, never thrown.
sealed partial class VelmorNakamaService
{
    /// <summary>
    /// One key gives one result, on failure too, so the index holds.
    /// </summary>
    public async Task<NakamaStorageReadResult> ReadStorageObjectAsync(string collection, string key, int timeoutMs) =>
        (await ReadStorageObjectsAsync(collection, [key], timeoutMs))[0];

    /// <summary>Reads the objects as they were at one moment, and answers in the order of the keys.</summary>
    public async Task<NakamaStorageReadResult[]> ReadStorageObjectsAsync(
        string collection, string[] keys, int timeoutMs)
    {
        IApiReadStorageObjectId[] ids =
            [.. keys.Select(key => new StorageObjectId { Collection = collection, Key = key, UserId = UserId })];
        try
        {
            var found = await connection.CallAsync(
                "reading storage",
                timeoutMs,
                (client, session, cancel) => client.ReadStorageObjectsAsync(session, ids, canceller: cancel));
            // The reply omits objects that do not exist, so results are matched by key, not
            // position: for keys a and b with only b stored, the answer is NotFound, then Ok.
            return [.. keys.Select(key => ResultOf(found.Objects.FirstOrDefault(stored => stored.Key == key)))];
        }
        catch (NakamaCallException error)
        {
            // Repeats the failure for each key, so the array keeps the length and order of the
            // keys.
            return [.. keys.Select(_ => new NakamaStorageReadResult(error.Status, Error: error.Message))];
        }

        static NakamaStorageReadResult ResultOf(IApiStorageObject? stored) =>
            stored is null
                ? new(NakamaStorageStatus.NotFound)
                : new(NakamaStorageStatus.Ok, stored.Value, stored.Version);
    }

    /// <summary>Writes all of the objects or none. Only their owner can read them.</summary>
    public async Task<NakamaStorageWriteResult> WriteStorageObjectsAsync(
        string collection, IEnumerable<NakamaStorageWrite> writes, int timeoutMs)
    {
        IApiWriteStorageObject[] objects =
        [
            .. writes.Select(write => new WriteStorageObject
            {
                Collection = collection, Key = write.Key, Value = write.Value, Version = write.ExpectedVersion,
            }),
        ];
        try
        {
            var written = await connection.CallAsync(
                "writing storage",
                timeoutMs,
                (client, session, cancel) => client.WriteStorageObjectsAsync(session, objects, canceller: cancel));
            // Hands back the new versions by key, so keys must be distinct within a batch.
            return new(NakamaStorageStatus.Ok, written.Acks.ToDictionary(ack => ack.Key, ack => ack.Version));
        }
        catch (NakamaCallException error)
        {
            return new(error.Status, Error: error.Message);
        }
    }
}
