namespace Quorinhold.Crossword.Model;

/// <summary>A level in play. A letter in its right place is locked; any two others can be swapped.</summary>
sealed class Puzzle(CrosswordLevel level, string grid)
{
    readonly char[] letters = [.. grid];

    public CrosswordLevel Level => level;

    public string Grid => new(letters);

    public bool IsSolved => Grid == level.Solution;

    /// <summary>How many of the cells that started wrong are right, from 0 to 1.</summary>
    public float Progress => 1 - (float)WrongIn(Grid) / Math.Max(WrongIn(level.Start), 1);

    public char this[Cell cell] => letters[cell.Index];

    public bool IsRight(Cell cell) => this[cell] == level.Solution[cell.Index];

    /// <summary>Swaps two letters and returns those of the two cells that are now right.</summary>
    public IReadOnlyList<Cell> Swap(Cell one, Cell other)
    {
        if (IsRight(one) || IsRight(other))
            throw new InvalidOperationException("A right letter cannot be moved.");

        (letters[one.Index], letters[other.Index]) = (this[other], this[one]);
        return [.. new[] { one, other }.Where(IsRight)];
    }

    int WrongIn(string arrangement) => arrangement.Zip(level.Solution).Count(pair => pair.First != pair.Second);
}
