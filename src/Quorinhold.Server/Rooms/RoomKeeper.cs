namespace Quorinhold.Server.Rooms;

/// <summary>
/// Writes what changed in the rooms to the disk four times a second, off the path of room traffic, and the last of it
/// when the server closes. A server that dies loses at most the last moment or so of its rooms. While nothing changes,
/// a note of the clock once a second tells the next start until when the members were here.
/// </summary>
sealed class RoomKeeper(RoomService rooms, RoomArchive archive, TimeProvider time, ILogger<RoomKeeper> log)
    : BackgroundService
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(0.25);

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
        using var timer = new PeriodicTimer(Interval, time);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken).ConfigureAwait(false))
                await KeepAsync().ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
        }
    }

    async Task KeepAsync()
    {
        var changes = rooms.TakeChanges();
        if (changes.IsEmpty && (!rooms.HoldsRooms || time.GetElapsedTime(lastWrite) < ClockInterval)) return;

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
    }
}
