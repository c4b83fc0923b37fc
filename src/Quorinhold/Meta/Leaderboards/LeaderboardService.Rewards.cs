using Nakama;
using Quorinhold.App.Registry;
using Quorinhold.Economy;
using Quorinhold.Meta.Leaderboards.Rewards;
using Quorinhold.Meta.Rewards;

namespace Quorinhold.Meta.Leaderboards;

// The ends of periods, and their rewards.
sealed partial class LeaderboardService
{
    /// <summary>The reward of the record's rank on that board; null when the rank earns none.</summary>
    public ZYVVirtualTransaction? GetTransactionFromRecord(
        IApiLeaderboardRecord? leaderboardRecord, string leaderboardName)
    {
        var rank = leaderboardRecord?.ParseRank();
        var table = LeaderboardConfig?.leaderboardRewardData
            .Find(table => table.selectedLeaderboard == leaderboardName);
        return table?.RewardData.Find(band => band.from <= rank && rank <= band.to)?.transaction;
    }

    /// <summary>Pays and presents the reward of an ended period, unless that period is no longer owed.</summary>
    /// <returns>Whether it paid. Until that is known, the stored expiry must stay as it is.</returns>
    public async Task<bool> GrantAndShowLeaderboardReward(
        IApiLeaderboardRecord leaderboardRecord, string leaderboardName)
    {
        if (FindReward(leaderboardRecord, leaderboardName) is not { } reward
            || !PeriodPayout.IsDue(leaderboardName, leaderboardRecord))
        {
            return false;
        }

        var payout = PeriodPayout.PayAsync(leaderboardName, reward);
        Show(reward);
        return await payout;
    }

    /// <summary>Presents the reward of a record without paying it.</summary>
    public void ShowLeaderboardRewardPopUp(IApiLeaderboardRecord leaderboardRecord, string leaderboardName)
    {
        if (FindReward(leaderboardRecord, leaderboardName) is { } reward)
            Show(reward);
    }

    /// <summary>A frame from now, has the board's current expiry compared with the stored one.</summary>
    public async Task CheckLeaderboardExpiryTime(string leaderboardName)
    {
        await Wait.NextFrame(Lifetime);
        var holder = Core.GetEntityWithCurrentLeaderboardExpiryTime(leaderboardName);
        if (holder?.currentLeaderboardExpiryTime is { } current)
            Core.CreateEntity().ReplaceCheckLeaderboardExpiry(leaderboardName, current.ExpiryTime);
    }

    public void SaveLeaderboardExpiryOnPrefs(string leaderboardName, string expiryTimeUnix) =>
        Core.CreateEntity().ReplaceSaveLeaderboardExpiryOnPrefs(leaderboardName, expiryTimeUnix);

    public void DeleteLeaderboardExpiryFromPrefs(string leaderboardName) =>
        Core.CreateEntity().ReplaceDeleteLeaderboardExpiryFromPrefs(leaderboardName);

    /// <summary>Has the rewards of periods that ended while the game was closed offered in the pop-up.</summary>
    public void CheckExpiryDateOnLoad() => Core.CreateEntity().isCheckInitialLeaderboardExpiry = true;

    ZYVVirtualTransaction? FindReward(IApiLeaderboardRecord record, string leaderboardName)
    {
        var reward = GetTransactionFromRecord(record, leaderboardName);
        if (reward is null)
            Log.Info("couldn't find the transaction from record");
        return reward;
    }

    static void Show(ZYVVirtualTransaction reward) => VelmorApp.Services.Get<IZYVRewardView>()?.ShowReward(
        reward.Transaction, ZYVLeaderboardConstant.StaticProperties.LeaderboardIcon);
}
