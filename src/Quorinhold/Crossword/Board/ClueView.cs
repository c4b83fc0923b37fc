/*
 * Writes a clue and the shape of its word into two labels, which BoardPlay empties when it opens a
 * level and fills on each refresh.
 */
using Quorinhold.Crossword.Model;

namespace Quorinhold.Crossword.Board;

/// <summary>Shows one clue large.</summary>
sealed class ClueView : Component
{
    public required Label Text { get; init; }

    /// <summary>The direction and the number of letters.</summary>
    public required Label Shape { get; init; }

    public void Clear() => Text.Text = Shape.Text = "";

    public void Show(Word word)
    {
        TextReader.ConvertToPersian(Text, word.Clue.Text);
        var direction = word.Clue.Direction == Direction.Across ? "Crossword/across" : "Crossword/down";
        // Counts the answer's cells, which do not include the clue's own.
        Shape.Localize(direction, word.Cells.Count);
    }
}
