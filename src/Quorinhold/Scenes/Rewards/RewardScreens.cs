/*
 * Builds one canvas for the reward popup and one for tooltips, each with its service. The popup's
 * sheet follows two signals: Show brings it up, and Claim hides it once its box of popups is
 * empty. The reward service receives the same signal ids along with its config and templates. The
 * claim button and the back key both end in ClaimReward on the same component.
 */
using Quorinhold.App.Registry;
using Quorinhold.Meta.Rewards;
using Quorinhold.Scenes.Kit;
using static Quorinhold.Meta.Rewards.ZYVIzyvRewardViewService;

namespace Quorinhold.Scenes.Rewards;

/// <summary>The reward and tooltip services with their canvases, which last for the whole run.</summary>
static class RewardScreens
{
    static readonly SignalId ShowSignal = new(ViewCategory, "Show");
    static readonly SignalId ClaimSignal = new(ViewCategory, "Claim");

    public static void Build()
    {
        BuildRewardView();

        var tooltips = Containers.Canvas("Tooltips", Layers.Tooltip);
        tooltips.Box("Trigger").Tooltip();
        tooltips.Add(new ZYVTooltipService { rewardPayout = PayoutRows.InTooltip });
    }

    static void BuildRewardView()
    {
        var config = ConfigAssets.Load<RewardViewServiceSO>(nameof(RewardViewServiceSO));
        var canvas = Containers.Canvas("Rewards", Layers.Reward);
        var sheet = canvas.Box(ViewName).Stretched().With(new HitArea());
        var view = sheet.Add(new View { Category = ViewCategory });
        var claim = sheet.Add<ZYVRewardViewClaimScript>();
        // Back claims the reward instead of merely closing the sheet.
        sheet.Add<BackKey>().Pressed = claim.ClaimReward;
        var popups = sheet.Box("Popups").Stretched().Tagged(ViewCategory, ParentTag);
        // An empty, tagged spot in the header's height; its tag comes from the config, so the two
        // stay in step.
        canvas.Box("Destination").At(Anchor.TopLeft, 240, Page.HeaderHeight / 2)
            .Tagged(config.tagView, config.nameView);

        Signals.Listen(ShowSignal, _ => view.Show(), canvas);
        Signals.Listen(ClaimSignal, _ => HideWhenEmpty().Forget(), canvas);

        // One template serves each ChestSpineType value, so a new value needs no entry of its own.
        var panel = RewardPanel.Template(claim.ClaimReward);
        canvas.Add(new ZYVIzyvRewardViewService
        {
            Config = config,
            showSignal = ShowSignal,
            claimSignal = ClaimSignal,
            rewardConfig = new([.. Enum.GetValues<ChestSpineType>().Select(type => new RewardPanelData(type, panel))]),
            floatingRewardConfig = new([new(FloatingRewardType.None, PayoutRows.Floating)]),
        });

        async Task HideWhenEmpty()
        {
            // Hiding at once would cut off popups that are still on the sheet. The wait is bound
            // to the view's lifetime.
            await Wait.Until(() => popups.Children.Count == 0, view.Lifetime);
            view.Hide();
        }
    }
}
