using Nakama;
using Orvane;
using Quorinhold.App.Utilities;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Leaderboards.Rows;

/// <summary>The rank of a row and its reward. The reward's parent is hidden when the rank earns nothing.</summary>
sealed record RankWidgets(Label StatisticsRankText, Image leaderboardRewardImage, Label leaderboardRewardText);

/// <summary>A row of a board's list.</summary>
class LeaderboardEntryView(PlayerWidgets player, RankWidgets rank) : LeaderboardPlayerView(player)
{
    protected override void ShowRank(IApiLeaderboardRecord record, string leaderboardName)
    {
        rank.StatisticsRankText.Text = record.Rank;

        // There is room for one payout: the last.
        var reward = LeaderboardService.instance?.GetTransactionFromRecord(record, leaderboardName);
        var payouts = reward is null ? [] : ZYVService.TransactionService.GetTransactionPayouts(reward);
        rank.leaderboardRewardImage.Owner.Parent?.Active = payouts.Count > 0;
        if (payouts is [.., var last])
            ShowRewardAsync(last).Forget();
    }

    async Task ShowRewardAsync(ExchangeDefinition payout)
    {
        rank.leaderboardRewardText.Text = VelmorUtility.AbbreviateNumber((int)payout.amount);
        var icon = await payout.GetExchangeAddressableProperty<Sprite>(
            ZYVLeaderboardConstant.StaticProperties.LeaderboardIcon);
        if (!IsDestroyed)
            rank.leaderboardRewardImage.Sprite = icon;
    }
}
