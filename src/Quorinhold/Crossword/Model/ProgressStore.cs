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

    /// <summary>The puzzle as it was left, or at its start when nothing usable is stored.</summary>
    public Puzzle Restore(string key, CrosswordLevel level)
    {
        if (Stored(key) is not { } stored)
            return new Puzzle(level, level.Start);
        if (stored is string grid && level.IsArrangement(grid))
            return new Puzzle(level, grid);

        Log.Warning($"[Crossword] The stored letters of '{key}' do not fit the level.");
        HasUnreportedDamage = true;
        return new Puzzle(level, level.Start);
    }

    public bool IsSolved(string key, CrosswordLevel level) => level.Solution.Equals(Stored(key));

    /// <summary>Keeps the grid, together with the coins that its swap has just earned or cost.</summary>
    public void Store(string key, Puzzle puzzle)
    {
        var grid = puzzle.Grid;
        entries[key] = grid;
        Saves.Save(PaidKeyPrefix + key, grid);
        Report(Saves.SaveOrvane());

        // The economy's flush has been asked for by now, and the progress waits for it on the writing thread.
        Report(ForgetPaidOnce(file.StoreSoon(entries, NotSaved, after: Saves.File), key, grid));
    }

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
