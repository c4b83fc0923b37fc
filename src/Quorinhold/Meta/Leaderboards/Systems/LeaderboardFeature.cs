/*
 * Fixes the order in which the leaderboard systems run, as a feature executes its systems in the
 * order they were added. Loading comes first, then the rows, and the bookkeeping of periods and
 * rewards after them.
 */
using Quorinhold.Meta.Leaderboards.Rewards;

namespace Quorinhold.Meta.Leaderboards.Systems;

/// <summary>
/// Turns a board request into what the board's views show, and keeps track of periods and their rewards.
/// </summary>
sealed class LeaderboardFeature : Feature
{
    public LeaderboardFeature(Contexts contexts) : base("LeaderboardFeature")
    {
        Add(new RequestsLeaderboards_UiVisibleView_System(contexts));
        Add(new RequestLeaderboardSystem(contexts));
        Add(new CreateTop3LeaderboardsEntitiesSystem(contexts));
        Add(new CreateRestLeaderboardEntriesSystem(contexts));
        Add(new RequestSelfPlayerLeaderboardSystem(contexts));
        Add(new AddsLeaderboardTimerView_LeaderboardTabInstantiated_System(contexts));
        Add(new ChecksForPreviousLeaderboardReward_CurrentLeaderboardExpiryTime_System(contexts));
        // Stands after the check, so that a save request made while checking is served in the same
        // pass.
        Add(new SavesLeaderboardExpiryTimeOnPrefs_SaveLeaderboardExpiryOnPrefs_System(contexts));
        Add(new DeletesLeaderboardExpiryTimeFromPrefs_DeleteLeaderboardExpiryFromPrefs_System(contexts));
        Add(new LinksLeaderboardEntityToLeaderboardContainerView_LeaderboardOnInstantiated_System(contexts));
        Add(new ChecksAllLeaderboardExpiries_CheckInitialLeaderboardExpiry_System(contexts));
        // Follows the check that queues rewards, so a reward queued during that check can be
        // announced without waiting for another pass.
        Add(new CallsLeaderboardRewardPopUp_LeaderboardRewardPopUpCache_System(contexts));
    }
}
