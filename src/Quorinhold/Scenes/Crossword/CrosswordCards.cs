/*
 * Adds two cards to the main menu, one opening the crossword's level list and one its daily
 * puzzle, and puts the next level's number on the first while one is left.
 */
using Quorinhold.Crossword;
using Quorinhold.Crossword.Model;
using Quorinhold.Scenes.Kit;
using Quorinhold.Scenes.Shell;

namespace Quorinhold.Scenes.Crossword;

/// <summary>The crossword's two cards on the main menu.</summary>
static class CrosswordCards
{
    public static void Build(MainMenuScreen menu)
    {
        var reached = menu.AddGame(
            "Crossword", "Crossword/title", "Crossword/allSolved", "art/ui/menu_crossword", CrosswordScenes.OpenLevels,
            Tone.Secondary, 280);
        var level = PassedLevels.Reached() + 1;
        // If Reached gives 4, the card offers level 5; beyond the last numbered level, the text
        // passed to AddGame stays.
        if (level <= CrosswordLevels.Numbered.Count)
            reached.Localize("Crossword/playLevel", level);

        menu.AddGame(
            "Daily", "Crossword/daily", "Crossword/dailyWaiting", "art/ui/menu_daily",
            CrosswordScenes.OpenDaily, Tone.Calm, 200)
            .With(new CheckDailyLevel());
    }
}
