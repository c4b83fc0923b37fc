/*
 * Groups the systems that write to storage, the counterpart of LoadFromPrefsFeature. Most derive
 * from Saver and pause while stored values are being loaded. Statistics and settings follow
 * changes in Core, while the details of a match follow its events, such as JoinedRoom and Start.
 */
namespace Quorinhold.Hokm.Online.Store;

/// <summary>Stores statistics, settings and the way back to a match whenever they change.</summary>
sealed class SetPlayerPrefsFeature : Feature
{
    public SetPlayerPrefsFeature(Contexts contexts) : base("PlayerPrefsFeature")
    {
        Add(new SetCoinPlayerPrefsSystem(contexts));
        Add(new SetGemPlayerPrefsSystem(contexts));
        // Compares the new name with the stored one before overwriting it, so nothing else should
        // store the nickname first.
        Add(new SetNickNamePlayerPrefsSystem(contexts));
        Add(new SetUserIdPlayerPrefsSystem(contexts));
        // Reacts to joining, so the match is remembered even if it never reaches Start, which the
        // next two systems wait for.
        Add(new RememberJoinedRoomPlayerPrefsSystem(contexts));
        Add(new SetLastJoinRoomPlayerPrefsSystem(contexts));
        Add(new SetLastGameMoodPlayerPrefsSystem(contexts));
        Add(new SetSelectedMapPlayerPrefsSystem(contexts));
        Add(new SetSelectedBotPlayerPrefsSystem(contexts));
        Add(new SetInGamePauseAfterGameLunchedPlayerPrefsSystem(contexts));
        Add(new SetInGamePauseAfterGoToMainMenuPlayerPrefsSystem(contexts));
        // Also stores the online, offline and fake online totals, which therefore have no entries
        // of their own.
        Add(new SetTotalGamesPrefsSystem(contexts));
        Add(new SetGameWonPrefsSystem(contexts));
        Add(new SetGameLossPrefsSystem(contexts));
        Add(new SetWinRatioPrefsSystem(contexts));
        Add(new SetLongestStreakPrefsSystem(contexts));
        Add(new SetCurrentStreakPrefsSystem(contexts));
        Add(new SetBestWinStreakOnlinePrefsSystem(contexts));
        Add(new SetCurrentWinStreakOnlinePrefsSystem(contexts));
        Add(new SetWorstLossStreakOnlinePrefsSystem(contexts));
        Add(new SetCurrentLossStreakOnlinePrefsSystem(contexts));
        Add(new SetBestWinStreakOfflinePrefsSystem(contexts));
        Add(new SetCurrentWinStreakOfflinePrefsSystem(contexts));
        Add(new SetWorstLossStreakOfflinePrefsSystem(contexts));
        Add(new SetCurrentLossStreakOfflinePrefsSystem(contexts));
        Add(new SetMusicStatePrefsSystem(contexts));
        Add(new SetSFXStatePrefsSystem(contexts));
        Add(new SetHapticsPrefsSystem(contexts));
        // Watches both the setting and the removal of the flag, so switching it off is stored too.
        Add(new SetFakeOnlinePrefsSystem(contexts));
        // This and the next three store only during a fake online search; later changes to player
        // 2 are not saved.
        Add(new SetFakeOnlineBotNamePrefsSystem(contexts));
        Add(new SetFakeOnlineBotAvatarPrefsSystem(contexts));
        Add(new SetFakeOnlineBotFramePrefsSystem(contexts));
        Add(new SetFakeOnlineBotBackCardPrefsSystem(contexts));
    }
}
