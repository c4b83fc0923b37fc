namespace Quorinhold.Server.Rooms;

/// <summary>
/// Writes what changed in the rooms to the disk as soon as it changes, each generation of changes in one transaction
/// while the next gathers, and the last of it when the server closes. What a room's members are told waits for its
/// write, so a server that dies loses nothing that it told. While nothing changes, a note of the clock once a second
/// tells the next start until when the members were here.
/// </summary>
sealed class RoomKeeper(RoomService rooms, RoomArchive archive, TimeProvider time, ILogger<RoomKeeper> log)
    : BackgroundService
{
    static readonly TimeSpan ClockInterval = TimeSpan.FromSeconds(1);

    bool isFailing;
    long lastWrite;

    public override void Dispose()
    {
        // After the web server has stopped, so that nothing changes behind this.
        KeepAsync().GetAwaiter().GetResult();
        base.Dispose();
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        try
        {
            while (!stoppingToken.IsCancellationRequested)
            {
                await rooms.UntilChangedAsync(ClockInterval, stoppingToken).ConfigureAwait(false);
                await KeepAsync().ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
        }
    }

    async Task KeepAsync()
    {
        var changes = rooms.TakeChanges();
        if (changes.IsEmpty && (!rooms.HoldsRooms || time.GetElapsedTime(lastWrite) < ClockInterval))
        {
            rooms.Release(changes);
            return;
        }

        lastWrite = time.GetTimestamp();
        try
        {
            await archive.WriteAsync(changes).ConfigureAwait(false);
            if (isFailing) log.LogInformation("The rooms are kept on the disk again.");
            isFailing = false;
        }
        catch (Exception failure)
        {
            // The rooms are taken again with the next changes, as they are then.
            rooms.Unsaved(changes);
            if (!isFailing) log.LogWarning(failure, "The rooms could not be kept on the disk; a crash would end them.");
            isFailing = true;
        }

        rooms.Release(changes);
    }
}
