/*
 * Writes numbers from Core to the save service, one system for each watched component. A change
 * triggers the system, Saver drops it while the loading flag is set, and Save then reads the
 * current value from Core and stores it under the key. Without that flag, values that have just
 * been loaded would be written straight back. A new number needs a trigger, a key and a reader
 * that belong together, and a loader with the same key if it is to return at the next start.
 */
using Key = Quorinhold.Hokm.Online.PlayerPrefsKey;

namespace Quorinhold.Hokm.Online.Store;

/// <summary>Stores one number of Core whenever it changes.</summary>
abstract class NumberSaver(Contexts contexts, Matcher<CoreEntity> trigger, string key, Func<CoreContext, int> read)
    : Saver<CoreEntity>(contexts, contexts.core, trigger)
{
    /// <summary>
    /// Reads Core at the time of saving and not the changed entity, so several changes before one
    /// run store only the latest value.
    /// </summary>
    protected override void Save() => Saved.SetNumber(key, read(Core));
}

/// <summary>
/// The component is called Currency but the key is Coin. LoadFromPrefsFeature has no loader for
/// this key or for Gem.
/// </summary>
sealed class SetCoinPlayerPrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.Currency, Key.Coin, core => core.currency.value);

sealed class SetGemPlayerPrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.Gem, Key.Gem, core => core.gem.value);

/// <summary>
/// GetSelectedMapPlayerPrefsSystem reads this key back when the card game launches.
/// </summary>
sealed class SetSelectedMapPlayerPrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.SelectedMap, Key.SelectedMap, core => core.selectedMap.Value);

/// <summary>
/// Only a change of the overall total triggers this. A count by mode that changes alone is stored
/// with the next change of the total, so code that counts a game should update both.
/// </summary>
sealed class SetTotalGamesPrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.TotalGames, Key.TotalGames, core => core.totalGames.value)
{
    protected override void Save()
    {
        // Stores the total itself, by the key and reader given to the base class.
        base.Save();
        // The trigger guarantees only the overall total. Each count by mode is checked first,
        // because reading a component that Core does not hold would fail.
        if (Core.hasTotalGameOnline) Saved.SetNumber(Key.Total_Game_Online, Core.totalGameOnline.value);
        if (Core.hasTotalGameOffline) Saved.SetNumber(Key.Total_Game_Offline, Core.totalGameOffline.value);
        if (Core.hasTotalGameFakeOnline) Saved.SetNumber(Key.Total_Game_FakeOnline, Core.totalGameFakeOnline.value);
    }
}

sealed class SetGameWonPrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.GameWon, Key.GameWon, core => core.gameWon.value);

sealed class SetGameLossPrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.GameLoss, Key.GameLoss, core => core.gameLoss.value);

/// <summary>
/// Stores the ratio as it stands in Core, so whoever changes the wins or losses must also update it
/// there.
/// </summary>
sealed class SetWinRatioPrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.WinRatio, Key.WinRatio, core => core.winRatio.value);

sealed class SetLongestStreakPrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.LongestStreak, Key.LongestStreak, core => core.longestStreak.value);

sealed class SetCurrentStreakPrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.CurrentStreak, Key.CurrentStreak, core => core.currentStreak.value);

/// <summary>
/// Each streak has its own trigger, so a change to one does not rewrite the other three.
/// </summary>
sealed class SetBestWinStreakOnlinePrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.BestWinStreakOnline, Key.Best_Win_Streak_Online,
        core => core.bestWinStreakOnline.value);

sealed class SetCurrentWinStreakOnlinePrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.CurrentWinStreakOnline, Key.Current_Win_Streak_Online,
        core => core.currentWinStreakOnline.value);

sealed class SetWorstLossStreakOnlinePrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.WorstLossStreakOnline, Key.Worst_Loss_Streak_Online,
        core => core.worstLossStreakOnline.value);

sealed class SetCurrentLossStreakOnlinePrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.CurrentLossStreakOnline, Key.Current_Loss_Streak_Online,
        core => core.currentLossStreakOnline.value);

/// <summary>
/// The offline streaks use separate keys, so online results leave them as they are.
/// </summary>
sealed class SetBestWinStreakOfflinePrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.BestWinStreakOffline, Key.Best_Win_Streak_Offline,
        core => core.bestWinStreakOffline.value);

sealed class SetCurrentWinStreakOfflinePrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.CurrentWinStreakOffline, Key.Current_Win_Streak_Offline,
        core => core.currentWinStreakOffline.value);

sealed class SetWorstLossStreakOfflinePrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.WorstLossStreakOffline, Key.Worst_Loss_Streak_Offline,
        core => core.worstLossStreakOffline.value);

sealed class SetCurrentLossStreakOfflinePrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.CurrentLossStreakOffline, Key.Current_Loss_Streak_Offline,
        core => core.currentLossStreakOffline.value);

/// <summary>
/// Music, sound effects and haptics are stored as numbers, because their loaders read numbers and
/// take 1 when the key is absent.
/// </summary>
sealed class SetMusicStatePrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.MusicState, Key.Music, core => core.musicState.value);

sealed class SetSFXStatePrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.SFXState, Key.SFX, core => core.sFXState.value);

sealed class SetHapticsPrefsSystem(Contexts contexts)
    : NumberSaver(contexts, CoreMatcher.Haptics, Key.Haptics, core => core.haptics.value);
