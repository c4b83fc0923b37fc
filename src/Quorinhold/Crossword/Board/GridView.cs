/*
 * Turns a level into one tile per clue cell and one per answer cell, all children of its owner.
 * Build makes the tiles once per level, and Show then only redresses the letter tiles after a tap
 * or swap. Clicks on either kind leave through Tapped, which BoardPlay handles.
 */
using System.Numerics;
using Quorinhold.Crossword.Model;

namespace Quorinhold.Crossword.Board;

/// <summary>Lays a puzzle out as tiles on its object, and reports taps on them.</summary>
sealed class GridView : Component
{
    readonly Dictionary<Cell, CellView> tiles = [];

    public event Action<Cell>? Tapped;

    /// <summary>Makes a letter's tile a button with a <see cref="CellView"/>.</summary>
    public required Func<SceneObject, CellView> BuildLetter { get; init; }

    /// <summary>Makes a clue's tile a button with an arrow for each direction.</summary>
    public required Action<SceneObject, IReadOnlyList<Direction>> BuildClue { get; init; }

    public CellView this[Cell cell] => tiles[cell];

    public static string NameOf(Cell cell) => $"Cell_{cell.Row}_{cell.Column}";

    public void Build(CrosswordLevel level) => Stage.Assemble(() =>
    {
        Clear();
        // A cell may hold both an across and a down clue; grouping gives it one tile with both
        // directions.
        foreach (var clues in level.Words.Select(word => word.Clue).GroupBy(clue => clue.Cell))
            Place(clues.Key, tile => BuildClue(tile, [.. clues.Select(clue => clue.Direction)]));
        foreach (var cell in level.AnswerCells)
            Place(cell, tile => tiles[cell] = BuildLetter(tile));
    });

    public void Clear()
    {
        Owner.DestroyChildren();
        tiles.Clear();
    }

    public void Show(Puzzle puzzle, Cell? picked, Word? word)
    {
        foreach (var (cell, tile) in tiles)
        {
            tile.Letter.Text = puzzle[cell].ToString();
            // A right letter shows as locked even if it is also the picked cell.
            var state = puzzle.IsRight(cell) ? TileState.Locked : cell == picked ? TileState.Picked : TileState.Loose;
            tile.Dress(state, word?.Cells.Contains(cell) == true);
        }
    }

    void Place(Cell cell, Action<SceneObject> build)
    {
        // Size / 2 is the integer 7, so row 7, column 7 lies at position zero and column 0 at -7
        // sides.
        var side = Owner.Size.X / CrosswordLevel.Size;
        var tile = new SceneObject(NameOf(cell), Owner)
        {
            Size = new Vector2(side),
            Position = (new Vector2(cell.Column, cell.Row) - new Vector2(CrosswordLevel.Size / 2)) * side,
        };
        // Must run before the next line, which requires the button that it makes.
        build(tile);
        tile.Require<Button>().Clicked += () => Tapped?.Invoke(cell);
    }
}
