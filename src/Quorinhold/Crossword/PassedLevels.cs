using Quorinhold.Crossword.Model;

namespace Quorinhold.Crossword;

/// <summary>
/// Keeps true what the level pointer says: that the player has solved every level before it. An update may put at a
/// number that the player has passed a grid that they have not solved, new or moved there from further on; the pointer
/// then goes back to the first such level, and from there leads only to the levels still to solve.
/// </summary>
static class PassedLevels
{
    static readonly RunLocal<bool> CameBack = new();

    /// <summary>Whether the pointer went back in this run, and the player has yet to be told.</summary>
    public static bool HasUnreportedReturn
    {
        get => CameBack.Value;
        set => CameBack.Value = value;
    }

    /// <summary>The level that the player has reached, counted from 0, brought back first where an update asks it.</summary>
    public static int Reached()
    {
        var reached = Math.Max(SelectedLevelStore.Get(0), 0);
        var levels = CrosswordLevels.Numbered;
        var progress = ProgressStore.Instance;

        // Only where letters were kept at that number: builds before the progress file kept none of the levels behind
        // their pointer, and those were solved all the same.
        var behind = Enumerable.Range(0, Math.Min(reached, levels.Count))
            .Where(level => progress.HasPlayed(levels.Address(level)) && IsSolved(level) is false)
            .ToList();
        if (behind.Count == 0)
            return reached;

        // The player is told of them all at once, and not again at each.
        foreach (var level in behind)
            progress.Acknowledge(levels.Address(level), levels.Load(level));
        Log.Info($"[Crossword] {behind.Count} levels that the player had passed hold grids still to solve.");
        SelectedLevelStore.Set(behind[0]);
        HasUnreportedReturn = true;
        return behind[0];
    }

    /// <summary>The first level from this one on that holds a grid still to solve; the count of levels past the last.</summary>
    public static int StillToSolveFrom(int level)
    {
        while (level < CrosswordLevels.Numbered.Count && IsSolved(level) is true)
            level++;
        return level;
    }

    /// <returns>None for a level that cannot be read, which the board reports when the player comes to it.</returns>
    static bool? IsSolved(int level)
    {
        try
        {
            return ProgressStore.Instance.HasSolved(CrosswordLevels.Numbered.Load(level));
        }
        catch (AssetException)
        {
            return null;
        }
    }
}
