using Quorinhold.Crossword.Model;

namespace Quorinhold.Crossword;

/// <summary>Tells how many letters lie behind a player who has reached a level.</summary>
sealed class CountAnswers : Component
{
    /// <summary>The answer letters of the first <paramref name="level"/> levels, as far as there are levels.</summary>
    public int CountTillLevel(int level) =>
        Enumerable.Range(0, Math.Clamp(level, 0, CrosswordLevels.Numbered.Count)).Sum(LettersOf);

    static int LettersOf(int index)
    {
        try
        {
            return CrosswordLevels.Numbered.Load(index).AnswerCells.Count;
        }
        catch (AssetException)
        {
            // The board reports a damaged level when the player comes to it.
            return 0;
        }
    }
}
