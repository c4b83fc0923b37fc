using Quorinhold.Economy;

namespace Quorinhold.Crossword.Model;

/// <summary>
/// The letters of each grid that the player has worked on, in a file of their own that each change rewrites.
/// </summary>
sealed class ProgressStore
{
    public const string FileName = "quorin_progress.es3";

    static readonly RunLocal<ProgressStore> Opened = new(static () => new ProgressStore());

    readonly SaveFile file = new(FileName);
    readonly SaveEntries entries;

    ProgressStore()
    {
        try
        {
            entries = new SaveFileRecovery(file, "[Crossword] ").Open();
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException)
        {
            // The recovery has set the damaged copies aside, so starting afresh loses nothing more.
            Log.Warning($"[Crossword] The progress file cannot be read: {fault.Message}");
            (entries, HasUnreportedDamage) = (new SaveEntries(), true);
        }
    }

    public static ProgressStore Instance => Opened.Value;

    /// <summary>Whether progress was found unreadable and the player has yet to be told.</summary>
    public bool HasUnreportedDamage { get; set; }

    /// <summary>The puzzle as it was left, or at its start when nothing usable is stored.</summary>
    public Puzzle Restore(string key, CrosswordLevel level)
    {
        if (!entries.Has(key))
            return new Puzzle(level, level.Start);
        if (entries[key] is string grid && level.IsArrangement(grid))
            return new Puzzle(level, grid);

        Log.Warning($"[Crossword] The stored letters of '{key}' do not fit the level.");
        HasUnreportedDamage = true;
        return new Puzzle(level, level.Start);
    }

    public bool IsSolved(string key, CrosswordLevel level) => entries.Has(key) && level.Solution.Equals(entries[key]);

    public void Store(string key, Puzzle puzzle)
    {
        entries[key] = puzzle.Grid;
        Report(file.StoreSoon(entries, NotSaved));
    }

    static async void Report(Task storing)
    {
        try
        {
            await storing;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            NotSaved(fault);
        }
    }

    static void NotSaved(Exception fault) => Log.Error($"[Crossword] The progress could not be saved: {fault.Message}");

    /// <summary>Drops grids that will not be played again. The next write takes them out of the file.</summary>
    public void Forget(Func<string, bool> isOutdated) =>
        entries.Keys.Where(isOutdated).ToList().ForEach(entries.Remove);
}
