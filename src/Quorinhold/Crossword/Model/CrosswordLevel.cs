using System.Security.Cryptography;
using System.Text;

namespace Quorinhold.Crossword.Model;

/// <summary>A square of the grid. Columns count in reading direction, so from the right in Persian.</summary>
readonly record struct Cell(int Row, int Column)
{
    public bool IsOnGrid => Row is >= 0 and < CrosswordLevel.Size && Column is >= 0 and < CrosswordLevel.Size;

    public int Index => Row * CrosswordLevel.Size + Column;

    public Cell Next(Direction direction) =>
        direction == Direction.Across ? this with { Column = Column + 1 } : this with { Row = Row + 1 };
}

enum Direction { Across, Down }

/// <summary>A clue and the cell that holds it. Its answer begins in the next cell.</summary>
sealed record Clue(int Row, int Column, Direction Direction, string Text)
{
    public Cell Cell => new(Row, Column);
}

/// <summary>A clue with the cells of its answer.</summary>
sealed record Word(Clue Clue, IReadOnlyList<Cell> Cells);

/// <summary>A level as its file holds it: rows of the solution and of the scrambled start, and the clues.</summary>
sealed record LevelFile(IReadOnlyList<string>? Letters, IReadOnlyList<string>? Start, IReadOnlyList<Clue?>? Clues);

/// <summary>A level that is known to be sound. Grids are strings of all cells, row after row.</summary>
sealed class CrosswordLevel
{
    public const int Size = 15;
    public const char NoLetter = '.';

    /// <exception cref="InvalidDataException">The file does not describe a crossword that can be solved.</exception>
    public CrosswordLevel(LevelFile file)
    {
        Solution = Join(file.Letters, "letters");
        Id = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Solution)).AsSpan(0, 8));
        Start = Join(file.Start, "start");
        if (!IsArrangement(Start))
            throw new InvalidDataException("The start does not hold the solution's letters in the solution's cells.");

        Words = [.. (file.Clues ?? []).Select(ReadWord)];
        AnswerCells = [.. Words.SelectMany(word => word.Cells).Distinct()];
        if (AnswerCells.Count == 0 || AnswerCells.Count != Solution.Count(letter => letter != NoLetter))
            throw new InvalidDataException("Not every letter belongs to a clue.");
    }

    public string Solution { get; }

    /// <summary>
    /// Names the grid by its letters and their places, and so stays the same while only its clues or its number change.
    /// </summary>
    public string Id { get; }

    public string Start { get; }
    public IReadOnlyList<Word> Words { get; }
    public IReadOnlyList<Cell> AnswerCells { get; }

    /// <summary>Whether the grid has exactly this level's letters, in any order, in its answer cells.</summary>
    public bool IsArrangement(string grid) =>
        grid.Select(letter => letter == NoLetter).SequenceEqual(Solution.Select(letter => letter == NoLetter))
        && grid.Order().SequenceEqual(Solution.Order());

    bool HoldsLetter(Cell cell) => cell.IsOnGrid && Solution[cell.Index] != NoLetter;

    Word ReadWord(Clue? clue)
    {
        if (clue is null)
            throw new InvalidDataException("A clue is empty.");

        var cells = new List<Cell>();
        for (var cell = clue.Cell.Next(clue.Direction); HoldsLetter(cell); cell = cell.Next(clue.Direction))
            cells.Add(cell);

        return clue.Cell.IsOnGrid && !HoldsLetter(clue.Cell) && cells.Count > 1 && !string.IsNullOrWhiteSpace(clue.Text)
            ? new Word(clue, cells)
            : throw new InvalidDataException($"The clue at row {clue.Row}, column {clue.Column} leads to no word.");
    }

    static string Join(IReadOnlyList<string>? rows, string name) =>
        rows is { Count: Size } && rows.All(row => row is { Length: Size })
            ? string.Concat(rows)
            : throw new InvalidDataException($"'{name}' must be {Size} rows of {Size} characters.");
}
