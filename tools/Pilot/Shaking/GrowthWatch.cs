using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Shaking;

/// <summary>
/// Takes a census at each return to the menu. Screens fill on first use and caches warm up, so a count may rise; it is
/// a leak when its lowest value goes on rising from one batch of returns to the next.
/// </summary>
sealed class GrowthWatch
{
    const int ReturnsPerBatch = 4;
    const int RisesOfALeak = 5;

    readonly List<Dictionary<string, int>> history = [];
    FrameLoop? run;

    public void Measure()
    {
        if (run != FrameLoop.Current)
            history.Clear();
        run = FrameLoop.Current;
        history.Add(Census.Take());

        foreach (var name in history[^1].Keys)
        {
            var lows = LatestLows(name);
            if (lows.Length > RisesOfALeak && lows.Zip(lows.Skip(1)).All(pair => pair.First < pair.Second))
                throw new PilotException($"The number of {name} keeps growing: {string.Join(", ", lows)}.");
        }
    }

    /// <summary>The counts that are higher at the last return than halfway there.</summary>
    public override string ToString() => string.Join(
        ", ",
        from last in history[^1]
        let first = history[history.Count / 2].GetValueOrDefault(last.Key)
        where last.Value > first
        select $"{last.Key} {first}..{last.Value}");

    int[] LatestLows(string name) =>
    [
        .. history.Select(census => census.GetValueOrDefault(name)).Reverse().Chunk(ReturnsPerBatch)
            .Where(batch => batch.Length == ReturnsPerBatch).Take(RisesOfALeak + 1).Select(Enumerable.Min).Reverse(),
    ];
}
