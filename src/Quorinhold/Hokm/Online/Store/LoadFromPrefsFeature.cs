/*
 * Groups the systems that bring saved values back. They do not all run at once: most react to
 * AppStart, others to HokmGameLunched, and the bot level waits for the Start of a match.
 */
namespace Quorinhold.Hokm.Online.Store;

/// <summary>Copies the stored statistics and settings into Core, which is the working copy from then on.</summary>
sealed class LoadFromPrefsFeature : Feature
{
    public LoadFromPrefsFeature(Contexts contexts) : base("LoadFromPrefsFeature")
    {
        // The exception here: it writes missing counters to the store and leaves Core alone.
        Add(new SetPlayerChangesProfileForFirstTimeSystem(contexts));
        Add(new GetNickNamePlayerPrefsSystem(contexts));
        Add(new GetSelectedMapPlayerPrefsSystem(contexts));
        Add(new GetBotLevelPlayerPrefsSystem(contexts));
        Add(new GetTotalGamesPrefsSystem(contexts));
        Add(new GetGameWonPrefsSystem(contexts));
        Add(new GetGameLossPrefsSystem(contexts));
        Add(new GetWinRatioPrefsSystem(contexts));
        Add(new GetLongestStreakPrefsSystem(contexts));
        Add(new GetCurrentStreakPrefsSystem(contexts));
        Add(new GetOnlineStreakPrefsSystem(contexts));
        Add(new GetOfflineStreakPrefsSystem(contexts));
        Add(new GetSFXStatePrefsSystem(contexts));
        Add(new GetMusicStatePrefsSystem(contexts));
        Add(new GetHapticsPrefsSystem(contexts));
        // Restores a flag, so an absent value turns it off.
        Add(new GetFakeOnlinePrefsSystem(contexts));
    }
}
