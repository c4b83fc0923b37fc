using Quorinhold.Meta.Leaderboards.Rewards;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Leaderboards;

/// <summary>Offers the rewards of ended periods, one after another, over whatever screen is up.</summary>
static class PeriodRewardPopup
{
    /// <summary>Above the ordinary popups, so that a change of screen does not close it.</summary>
    const int Layer = Layers.Popup + 50;

    public static void Build()
    {
        var popup = new Popup("Leaderboard", "PeriodReward", "LeaderboardTable/rewardTitle", false, Layer)
            .ShowOn(LeaderboardRewardQueue.Signal.Category, LeaderboardRewardQueue.Signal.Name);
        var board = popup.Body.Value("", TextStyle.Heading).Named("Board");
        var picture = popup.Body.Box("Trophy").Sized(340);
        picture.Picture("art/ui/rays", 460).With(new Spin { Speed = 18 });
        picture.Picture("art/currency/trophy", 260);
        var rank = popup.Body.Value("", TextStyle.Display with { Size = 84 }).Named("Rank").OneLine();
        popup.Body.Text("LeaderboardTable/rewardWaiting");
        var view = popup.Root.Add(new LeaderboardRewardView { leaderboardEvent = board });
        popup.Body.Button("ClaimPeriod", "LeaderboardTable/claim", Claim, icon: "gift").Wide(600);
        popup.Back = Claim;

        popup.View.Showing += () =>
        {
            view.ShowNextLeaderboardView();
            rank.Localize("LeaderboardTable/rewardRank", view.Offer?.Record.Rank);
        };

        // One signal may stand for several rewards.
        popup.View.Hidden += () =>
        {
            if (LeaderboardRewardQueue.HasAny(Contexts.sharedInstance.core))
                popup.Show();
        };

        void Claim()
        {
            view.GrantAndShowReward();
            popup.Hide();
        }
    }
}
