namespace Quorinhold.Journeys.Online;

/// <summary>A test with a table of its own.</summary>
public abstract class OnlineTest : IAsyncLifetime
{
    internal const int ShortMapPoints = 3;

    protected const string ShortMap = "OnlineMap1";
    protected const int ShortMapFee = 10;
    protected const int ShortMapPrize = 20;

    /// <summary>A match here takes three rounds at the least.</summary>
    protected const string LongerMap = "OnlineMap3";
    protected const int LongerMapFee = 50;

    protected const int NewPlayerGems = 150;

    /// <summary>Longer than any wait of a match that moves, and shorter than a turn that has to run out.</summary>
    protected const double Promptly = 9;

    private protected OnlineTable Table { get; } = new();

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync() => await Table.DisposeAsync();

    protected async Task Seat(int players, string map, double latency = 0)
    {
        await Table.Open(players, latency);
        await Table.Search(map, Table.Guests);
        await Table.Until(() => Table.Guests.All(guest => guest.Sees.IsRunning));
    }

    /// <summary>Runs until all players have the same cards on the table, with at least one among them.</summary>
    protected Task UntilAllSeeTheSameTrick(double seconds = 2 * Promptly) => Table.Until(
        () => Table.Guests.Select(guest => guest.Sees).ToList() is [{ Ground.Count: > 0 } first, ..] all
            && all.TrueForAll(other =>
                other is { IsRunning: true, Cards: 52 }
                && (other.Turn, other.Trump, other.Hakem) == (first.Turn, first.Trump, first.Hakem)
                && other.Ground.SequenceEqual(first.Ground)
                && other.Tricks.SequenceEqual(first.Tricks)
                && other.Points.SequenceEqual(first.Points)),
        seconds,
        "all to see the same trick");
}
