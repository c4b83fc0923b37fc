/*
 * Copies saved numbers into Core at AppStart. Each system only lists pairs of a save key and the
 * Core method that takes the value, and NumberLoader does the reading for all of them. CountLoader
 * and SwitchLoader differ only in the fallback they hand down, 0 or 1. The keys must match those
 * of the savers, or a value would be stored under one name and looked up under another.
 */
using Key = Quorinhold.Hokm.Online.PlayerPrefsKey;

namespace Quorinhold.Hokm.Online.Store;

/// <summary>Loads numbers into Core when the app starts.</summary>
abstract class NumberLoader(Contexts contexts, int fallback, params (string Key, Action<int> Apply)[] numbers)
    : CoreRoomSystem(contexts, CoreMatcher.AppStart)
{
    /// <summary>
    /// Sealed, so that a loader can vary only in its pairs and its fallback.
    /// </summary>
    protected sealed override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        // Each method is called even when nothing is stored, so Core holds every listed number
        // afterwards. The fallback replaces only an absent or unparsable value; a stored 0 stays
        // 0, also for a switch.
        foreach (var (key, apply) in numbers) apply(Saved.Number(key) ?? fallback);
    }
}

/// <summary>Loads counts, which start at 0.</summary>
abstract class CountLoader(Contexts contexts, params (string Key, Action<int> Apply)[] counts)
    : NumberLoader(contexts, 0, counts);

/// <summary>Loads a switch, which starts on.</summary>
abstract class SwitchLoader(Contexts contexts, string key, Action<int> apply) : NumberLoader(contexts, 1, (key, apply));

/// <summary>
/// The total and its three parts by mode load together, as SetTotalGamesPrefsSystem also stores
/// them together.
/// </summary>
sealed class GetTotalGamesPrefsSystem(Contexts contexts) : CountLoader(
    contexts,
    (Key.TotalGames, contexts.core.ReplaceTotalGames),
    (Key.Total_Game_Online, contexts.core.ReplaceTotalGameOnline),
    (Key.Total_Game_Offline, contexts.core.ReplaceTotalGameOffline),
    (Key.Total_Game_FakeOnline, contexts.core.ReplaceTotalGameFakeOnline));

sealed class GetGameWonPrefsSystem(Contexts contexts)
    : CountLoader(contexts, (Key.GameWon, contexts.core.ReplaceGameWon));

sealed class GetGameLossPrefsSystem(Contexts contexts)
    : CountLoader(contexts, (Key.GameLoss, contexts.core.ReplaceGameLoss));

/// <summary>
/// The ratio is loaded as a whole number, as it was stored, and is not worked out again from wins
/// and losses.
/// </summary>
sealed class GetWinRatioPrefsSystem(Contexts contexts)
    : CountLoader(contexts, (Key.WinRatio, contexts.core.ReplaceWinRatio));

sealed class GetLongestStreakPrefsSystem(Contexts contexts)
    : CountLoader(contexts, (Key.LongestStreak, contexts.core.ReplaceLongestStreak));

sealed class GetCurrentStreakPrefsSystem(Contexts contexts)
    : CountLoader(contexts, (Key.CurrentStreak, contexts.core.ReplaceCurrentStreak));

/// <summary>
/// One system loads the four online streaks, while each has a saver of its own.
/// </summary>
sealed class GetOnlineStreakPrefsSystem(Contexts contexts) : CountLoader(
    contexts,
    (Key.Best_Win_Streak_Online, contexts.core.ReplaceBestWinStreakOnline),
    (Key.Current_Win_Streak_Online, contexts.core.ReplaceCurrentWinStreakOnline),
    (Key.Worst_Loss_Streak_Online, contexts.core.ReplaceWorstLossStreakOnline),
    (Key.Current_Loss_Streak_Online, contexts.core.ReplaceCurrentLossStreakOnline));

sealed class GetOfflineStreakPrefsSystem(Contexts contexts) : CountLoader(
    contexts,
    (Key.Best_Win_Streak_Offline, contexts.core.ReplaceBestWinStreakOffline),
    (Key.Current_Win_Streak_Offline, contexts.core.ReplaceCurrentWinStreakOffline),
    (Key.Worst_Loss_Streak_Offline, contexts.core.ReplaceWorstLossStreakOffline),
    (Key.Current_Loss_Streak_Offline, contexts.core.ReplaceCurrentLossStreakOffline));

/// <summary>
/// With nothing stored, ReplaceSFXState receives 1; a stored 0 keeps the sound effects at 0.
/// </summary>
sealed class GetSFXStatePrefsSystem(Contexts contexts)
    : SwitchLoader(contexts, Key.SFX, contexts.core.ReplaceSFXState);

sealed class GetMusicStatePrefsSystem(Contexts contexts)
    : SwitchLoader(contexts, Key.Music, contexts.core.ReplaceMusicState);

sealed class GetHapticsPrefsSystem(Contexts contexts)
    : SwitchLoader(contexts, Key.Haptics, contexts.core.ReplaceHaptics);
