/*
 * Updates the player's win and loss records when a match ends. MatchResultSystem reacts to
 * EndMatch and hands Core.HasWonMatch to Record, where each subclass writes its own counters to
 * the core context. The online, offline and fake online systems narrow the matches through Applies
 * and let Streaks work out the next values. No system here reads a value that another one here
 * writes, so they don't depend on each other's order.
 */
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Rules;

namespace Quorinhold.Meta.Statistics;

/// <summary>The current and the longest run of wins, and of losses.</summary>
readonly record struct Streaks(int Wins, int MostWins, int Losses, int MostLosses)
{
    /// <summary>
    /// A win ends the run of losses and a loss ends the run of wins, while the records only grow.
    /// From (2, 5, 0, 3) a win gives (3, 5, 0, 3), and a loss after that gives (0, 5, 1, 3).
    /// </summary>
    public Streaks After(bool won) => won
        ? new(Wins + 1, Math.Max(MostWins, Wins + 1), 0, MostLosses)
        : new(0, MostWins, Losses + 1, Math.Max(MostLosses, Losses + 1));
}

/// <summary>Takes note of how a match has ended for the local player.</summary>
abstract class MatchResultSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.EndMatch)
{
    protected abstract void Record(bool won);

    /// <summary>
    /// The entities serve only as the trigger. The result is read from the context once per
    /// execution, so it has to be settled by then.
    /// </summary>
    protected sealed override void Execute(IReadOnlyList<CoreEntity> entities) => Record(Core.HasWonMatch);
}

sealed class SetGameWonorLossSystem(Contexts contexts) : MatchResultSystem(contexts)
{
    protected override void Record(bool won)
    {
        // Both counters are read before they are replaced, so they have to exist before the first
        // match ends.
        if (won) Core.ReplaceGameWon(Core.gameWon.value + 1);
        else Core.ReplaceGameLoss(Core.gameLoss.value + 1);
    }
}

sealed class SetWinStreakSystem(Contexts contexts) : MatchResultSystem(contexts)
{
    protected override void Record(bool won)
    {
        var streak = won ? Core.currentStreak.value + 1 : 0;
        Core.ReplaceCurrentStreak(streak);
        // Replaced only when beaten: with a record of 4, a streak of 4 changes nothing and a
        // streak of 5 becomes the record.
        if (streak > Core.longestStreak.value) Core.ReplaceLongestStreak(streak);
    }
}

sealed class SetOnlineStreaksSystem(Contexts contexts) : MatchResultSystem(contexts)
{
    /// <summary>
    /// A fake online match is left out here even if it is also flagged as online.
    /// </summary>
    protected override bool Applies(CoreEntity entity) => Core.isOnlineGame && !Core.isFakeOnline;

    protected override void Record(bool won)
    {
        var streaks = new Streaks(
            Core.currentWinStreakOnline.value, Core.bestWinStreakOnline.value,
            Core.currentLossStreakOnline.value, Core.worstLossStreakOnline.value).After(won);
        Core.ReplaceCurrentWinStreakOnline(streaks.Wins);
        Core.ReplaceBestWinStreakOnline(streaks.MostWins);
        Core.ReplaceCurrentLossStreakOnline(streaks.Losses);
        Core.ReplaceWorstLossStreakOnline(streaks.MostLosses);
    }
}

sealed class SetOfflineStreaksSystem(Contexts contexts) : MatchResultSystem(contexts)
{
    protected override bool Applies(CoreEntity entity) => Core.isOfflineGame;

    protected override void Record(bool won)
    {
        var streaks = new Streaks(
            Core.currentWinStreakOffline.value, Core.bestWinStreakOffline.value,
            Core.currentLossStreakOffline.value, Core.worstLossStreakOffline.value).After(won);
        Core.ReplaceCurrentWinStreakOffline(streaks.Wins);
        Core.ReplaceBestWinStreakOffline(streaks.MostWins);
        Core.ReplaceCurrentLossStreakOffline(streaks.Losses);
        Core.ReplaceWorstLossStreakOffline(streaks.MostLosses);
    }
}

/// <summary>In no feature at present: these streaks are neither stored nor shown, and start at zero.</summary>
sealed class SetFakeOnlineStreaksSystem(Contexts contexts) : MatchResultSystem(contexts)
{
    protected override bool Applies(CoreEntity entity) => Core.isFakeOnline;

    protected override void Record(bool won)
    {
        // A value whose entity doesn't exist yet counts as 0, so a first win gives 1, 1, 0, 0.
        var streaks = new Streaks(
            Core.currentWinStreakFakeOnlineEntity?.currentWinStreakFakeOnline.value ?? 0,
            Core.bestWinStreakFakeOnlineEntity?.bestWinStreakFakeOnline.value ?? 0,
            Core.currentLossStreakFakeOnlineEntity?.currentLossStreakFakeOnline.value ?? 0,
            Core.worstLossStreakFakeOnlineEntity?.worstLossStreakFakeOnline.value ?? 0).After(won);
        Core.ReplaceCurrentWinStreakFakeOnline(streaks.Wins);
        Core.ReplaceBestWinStreakFakeOnline(streaks.MostWins);
        Core.ReplaceCurrentLossStreakFakeOnline(streaks.Losses);
        Core.ReplaceWorstLossStreakFakeOnline(streaks.MostLosses);
    }
}
