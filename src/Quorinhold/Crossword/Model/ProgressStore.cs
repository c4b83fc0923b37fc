using Orvane;
using Quorinhold.Economy;

namespace Quorinhold.Crossword.Model;

/// <summary>
/// The letters of each grid that the player has worked on, in a file of their own that each change rewrites.
/// </summary>
/// <remarks>
/// A swap earns or costs coins, which the economy's save holds. So that no crash parts the letters from their coins,
/// the grid goes first into that save, beside the coins and in the same flush, and into this file only once they are
/// on the disk. That copy is the truth while it lasts, and goes once this file has caught up with it.
/// </remarks>
sealed class ProgressStore
{
    public const string FileName = "quorin_progress.es3";

    const string PaidKeyPrefix = "crosswordPaid.";

    /// <summary>Parts a place from the grid in a key. Older builds kept the place alone.</summary>
    const char GridMark = '#';

    static readonly RunLocal<ProgressStore> Opened = new(static () => new ProgressStore());

    readonly SaveFile file = new(FileName);
    readonly SaveEntries entries;

    ProgressStore()
    {
        var recovery = new SaveFileRecovery(file, "[Crossword] ");
        try
        {
            entries = recovery.Open();
            HasUnreportedDamage = recovery.BootState.recovery == SaveFileRecovery.SetAsideRecovery;
        }
        catch (IOException fault)
        {
            // What could not be read stays on the disk, where a later start finds it again.
            Log.Warning($"[Crossword] The progress file cannot be read: {fault.Message}");
            (entries, HasUnreportedDamage) = (new SaveEntries(), true);
        }
    }

    public static ProgressStore Instance => Opened.Value;

    /// <summary>Whether progress was found unreadable and the player has yet to be told.</summary>
    public bool HasUnreportedDamage { get; set; }

    static IZYVSaveService Saves => ZYVService.PlayerPrefs;

    /// <summary>Whether a level's letters changed with an update since the player worked on it, yet to be told.</summary>
    public bool HasUnreportedChange { get; set; }

    /// <summary>
    /// The puzzle as it was left, or at its start when nothing usable is stored. The letters are kept against the grid
    /// as well as its place, so that they follow a grid that an update moves and are never laid on one that it changed.
    /// </summary>
    /// <param name="place">Where the grid is played, such as its address.</param>
    public Puzzle Restore(string place, CrosswordLevel level)
    {
        var key = KeyOf(place, level);
        if (Stored(key) is { } stored)
        {
            if (stored is string grid && level.IsArrangement(grid))
                return new Puzzle(level, grid);

            Log.Warning($"[Crossword] The stored letters of '{key}' do not fit the level.");
            HasUnreportedDamage = true;
            return new Puzzle(level, level.Start);
        }

        if (Carry(place, level) is { } kept)
            return new Puzzle(level, kept);

        if (HasPlayed(place))
        {
            // Letters of another grid, which this place held before an update and which fit none that is shipped now.
            Log.Info($"[Crossword] The grid of '{place}' changed with the update, and starts afresh.");
            HasUnreportedChange = true;
            Report(Keep(key, level.Start));
        }

        return new Puzzle(level, level.Start);
    }

    /// <summary>
    /// Takes note that the player knows of a grid that an update put at this place, so that coming to it tells of no
    /// change. Letters of the grid kept elsewhere are carried to it.
    /// </summary>
    public void Acknowledge(string place, CrosswordLevel level)
    {
        var key = KeyOf(place, level);
        if (Stored(key) is null && Carry(place, level) is null)
            Report(Keep(key, level.Start));
    }

    /// <summary>Whether the letters of this grid are all in place, wherever it was played.</summary>
    public bool IsSolved(string place, CrosswordLevel level) =>
        (Stored(KeyOf(place, level)) ?? Moved(place, level)?.Grid) is string grid && grid == level.Solution;

    /// <summary>Whether this grid was ever solved, at any place.</summary>
    public bool HasSolved(CrosswordLevel level) => Keys().Any(key => level.Solution.Equals(Stored(key)));

    /// <summary>Whether the player worked on a grid at this place, the one it holds now or another.</summary>
    public bool HasPlayed(string place) =>
        Keys().Any(key => key == place || key.StartsWith(place + GridMark, StringComparison.Ordinal));

    /// <summary>Keeps the grid, together with the coins that its swap has just earned or cost.</summary>
    public void Store(string place, Puzzle puzzle)
    {
        var (key, grid) = (KeyOf(place, puzzle.Level), puzzle.Grid);
        entries[key] = grid;
        Saves.Save(PaidKeyPrefix + key, grid);
        Report(Saves.SaveOrvane());

        // The economy's flush has been asked for by now, and the progress waits for it on the writing thread.
        Report(ForgetPaidOnce(file.StoreSoon(entries, NotSaved, after: Saves.File), key, grid));
    }

    static string KeyOf(string place, CrosswordLevel level) => place + GridMark + level.Id;

    /// <summary>Moves letters of this grid that are kept under another key to its own, and returns them.</summary>
    string? Carry(string place, CrosswordLevel level)
    {
        if (Moved(place, level) is not { } found)
            return null;

        // The letters leave the key that they were found under, which then no longer tells that its place was played.
        var (key, (from, grid)) = (KeyOf(place, level), found);
        entries.Remove(from);
        Report(ForgetPaidOnce(Keep(key, grid), from, grid));
        return grid;
    }

    /// <summary>Keeps letters that earned or cost nothing, such as a start or letters that moved.</summary>
    Task Keep(string key, string grid)
    {
        entries[key] = grid;
        return file.StoreSoon(entries, NotSaved, after: Saves.File);
    }

    /// <summary>
    /// Letters of this grid kept at another place, or by an older build under the place alone: there the place's own
    /// come first, and letters that fit the grid are taken for it, wherever the grid lay then.
    /// </summary>
    (string Key, string Grid)? Moved(string place, CrosswordLevel level)
    {
        var shelf = place.TrimEnd("0123456789".ToCharArray());
        return Keys()
            .Where(key => key.EndsWith(GridMark + level.Id, StringComparison.Ordinal)
                || !key.Contains(GridMark) && key.StartsWith(shelf, StringComparison.Ordinal))
            .OrderBy(key => key == place ? 0 : 1)
            .ThenBy(key => key, StringComparer.Ordinal)
            .Select(key => (Key: key, Grid: Stored(key) as string))
            .Where(found => found.Grid is { } grid && level.IsArrangement(grid))
            .Select(found => ((string, string)?)(found.Key, found.Grid!))
            .FirstOrDefault();
    }

    IEnumerable<string> Keys() =>
        entries.Keys.Concat(Saves.GetKeys()
                .Where(key => key.StartsWith(PaidKeyPrefix, StringComparison.Ordinal))
                .Select(key => key[PaidKeyPrefix.Length..]))
            .Distinct()
            .ToList();

    object? Stored(string key) =>
        Saves.HasKey(PaidKeyPrefix + key) ? Saves.Load(PaidKeyPrefix + key) : entries.Has(key) ? entries[key] : null;

    static async Task ForgetPaidOnce(Task stored, string key, string grid)
    {
        await stored;
        if (Saves.GetString(PaidKeyPrefix + key, "") == grid)
            Saves.DeleteKey(PaidKeyPrefix + key);
    }

    static async void Report(Task storing)
    {
        try
        {
            await storing;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or OrvaneException)
        {
            NotSaved(fault);
        }
    }

    static void NotSaved(Exception fault) => Log.Error($"[Crossword] The progress could not be saved: {fault.Message}");

    /// <summary>Drops grids that will not be played again. The next write takes them out of the file.</summary>
    public void Forget(Func<string, bool> isOutdated)
    {
        entries.Keys.Where(isOutdated).ToList().ForEach(entries.Remove);
        foreach (var paid in Saves.GetKeys().Where(key => key.StartsWith(PaidKeyPrefix, StringComparison.Ordinal)))
        {
            if (isOutdated(paid[PaidKeyPrefix.Length..]))
                Saves.DeleteKey(paid);
        }
    }
}
