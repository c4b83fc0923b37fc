using System.Text.Json;
using Quorinhold.Pilot.Headless;
using Quorinhold.Server;

namespace Quorinhold.Journeys.Online;

/// <summary>
/// A player's game process ends for real soon after a step that moves gems, while what the step saved may still be on
/// its way to the disk and the server, and another process opens the same folder. The room lives on a server of its
/// own; "down" means that the game cannot reach it from the kill until the card game is open again.
/// </summary>
public sealed class KilledInAMatchTests : IAsyncLifetime
{
    const int Fee = 10;
    const int Prize = 20;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorinhold-");
    QuorinholdServer? server;
    Cable? cable;

    public enum Step { Start, End }

    public async Task InitializeAsync()
    {
        server = await QuorinholdServer.StartAsync(new ServerOptions
        {
            DataFolder = folder.CreateSubdirectory("server").FullName, RoomSilenceLimit = TimeSpan.FromMinutes(10),
            Limits = ServerLimits.Unmetered,
        });
        cable = new Cable(server.Address);
    }

    public async Task DisposeAsync()
    {
        cable?.Dispose();
        if (server is not null) await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(Step.Start, 0, false)]
    [InlineData(Step.Start, 0.05, false)]
    [InlineData(Step.Start, 0.5, false)]
    [InlineData(Step.Start, 0.05, true)]
    [InlineData(Step.End, 0, false)]
    [InlineData(Step.End, 0.05, false)]
    [InlineData(Step.End, 0.5, false)]
    [InlineData(Step.End, 0.05, true)]
    public async Task AGameKilledAfterAPaidStepPaysTheEntryAndThePrizeOnce(Step step, double after, bool isServerDown)
    {
        string[] arguments = ["--data", folder.CreateSubdirectory("game").FullName, "--server", $"{cable!.Address}"];
        TableState table;
        int gems;
        using (var first = new PilotProcess(arguments))
        {
            table = Read(await first.Do([.. Guest.OpenHokm, "until-tappable PlayOnline", "tap PlayOnline", "table"]));
            gems = table.Gems;
            await first.Do("tap OnlineMap1", "tap StartOnline");
            table = await PlayUntil(first, state => state.IsRunning, isIdle: true);
            if (step == Step.End) table = await PlayUntil(first, state => state.Winner != 0, isIdle: false);

            table = Read(await first.Do($"table {after}"));
            if (isServerDown) cable.Unplug();
            await first.Kill();
        }

        using var second = new PilotProcess(arguments);
        await second.Do(Guest.OpenHokm);
        cable.PlugIn();
        var returned = Read(await second.Do("table 3"));
        var isOffered = returned.Views.Contains("Reconnect");
        Assert.True(isOffered || step == Step.End, $"No return was offered: {returned}");
        if (isOffered)
        {
            await second.Do("tap ReturnToMatch");
            returned = step == Step.Start
                ? await PlayUntil(second, state => state.IsRunning && state.Tricks.Sum() > table.Tricks.Sum(), false)
                : await PlayUntil(second, state => state.Winner != 0, isIdle: false);
        }

        returned = Read(await second.Do("table 3"));
        var hasWon = table.Winner != 0 && table.Seat % 2 == table.Winner % 2;
        Assert.Equal((gems - Fee + (hasWon ? Prize : 0), 1), (returned.Gems, returned.TotalGames));
        await second.Finish();
    }

    static async Task<TableState> PlayUntil(PilotProcess pilot, Func<TableState, bool> isDone, bool isIdle)
    {
        for (var steps = 0; ; steps++)
        {
            var table = Read(await pilot.Do("table 0.05"));
            if (isDone(table)) return table;
            Assert.True(steps < 20_000, $"The match never got there: {table}");
            if (!isIdle && table.Move is not null) await pilot.Do("move");
        }
    }

    static TableState Read(IReadOnlyList<string> printed) => JsonSerializer.Deserialize<TableState>(printed[^1])!;
}
