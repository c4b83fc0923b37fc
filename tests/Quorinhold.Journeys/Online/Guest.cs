using System.Globalization;
using System.Text.Json;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Journeys.Online;

/// <summary>One player of an <see cref="OnlineTable"/>: a game in a process of its own, on a virtual clock.</summary>
sealed class Guest : IDisposable
{
    /// <summary>The way from the game's start to the card game's menu.</summary>
    public static readonly string[] OpenHokm =
        ["until MainMenu", "until-gone Loading", "dismiss AcceptAds", "tap Hokm"];

    /// <summary>As <see cref="OpenHokm"/>, after a match was cut off: a match on record opens the card game by itself.</summary>
    public static readonly string[] ReopenHokm =
        ["until MainMenu", "until-gone Loading", "dismiss AcceptAds", "wait 0.5", "dismiss Hokm", "until HokmMenu"];

    readonly PilotProcess pilot;

    /// <summary>What this game's clock showed when the table's showed 0.</summary>
    double epoch;

    public Guest(Uri server, int seed, string content)
    {
        Cable = new Cable(server);
        pilot = new PilotProcess(
            "--server", Cable.Address.ToString(), "--seed", $"{seed}", "--content", content, "--daily", "off");
    }

    public Cable Cable { get; }

    /// <summary>The match as this player last saw it.</summary>
    public TableState Sees { get; private set; } = new();

    /// <summary>Whether the player lets its turns go by.</summary>
    public bool IsIdle { get; set; }

    /// <summary>Whether the process stands still, with its connection open.</summary>
    public bool IsFrozen { get; set; }

    public bool Shows(string view) => Sees.Views.Contains(view);

    /// <summary>
    /// Runs commands. The time that they take puts this player ahead, and the next steps wait it out.
    /// </summary>
    public async Task Do(params string[] commands) => Read(await pilot.Do([.. commands, "table"]));

    /// <summary>
    /// Runs commands whose time does not count, as before the player has anything to do with the others.
    /// </summary>
    public async Task Prepare(double now, params string[] commands)
    {
        await Do(commands);
        epoch = Sees.Time - now;
    }

    /// <summary>Runs up to the table's time, after making a move if one is due.</summary>
    public async Task StepTo(double now)
    {
        if (IsFrozen || Sees.Time - epoch >= now) return;
        if (!IsIdle && Sees.Move is not null) await Do("move");

        var behind = Math.Max(now - (Sees.Time - epoch), 0);
        Read(await pilot.Do($"table {behind.ToString("0.###", CultureInfo.InvariantCulture)}"));
    }

    /// <summary>Closes the game, and fails if it has logged an error.</summary>
    public Task Finish() => pilot.Finish();

    public void Dispose()
    {
        pilot.Dispose();
        Cable.Dispose();
    }

    void Read(IReadOnlyList<string> printed) => Sees = JsonSerializer.Deserialize<TableState>(printed[^1])!;
}
