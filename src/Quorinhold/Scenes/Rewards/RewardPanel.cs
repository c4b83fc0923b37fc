/*
 * Provides the template of the reward popup, which RewardScreens registers for each chest type.
 * Template lays out a background with the chest header on it, a box for the payouts and a claim
 * button, then hands them to a RewardViewFeelHolder with the feedback players that animate them.
 * Nothing is played here: the players are only prepared. The claim action comes from the caller
 * and runs when the button is pressed.
 */
using Quorinhold.App.Ui.Feedbacks;
using Quorinhold.App.Ui.Widgets;
using Quorinhold.Meta.Rewards;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Rewards;

/// <summary>The reward popup: a chest that springs open under turning rays, above what was in it.</summary>
static class RewardPanel
{
    /// <summary>
    /// Negative is up. The rays and the header share this height, so the rays turn around the
    /// chest; move both by changing it here.
    /// </summary>
    const float ChestY = -250;
    const float ChestSize = 560;

    public static Template Template(Action claim) => new("RewardPanel", root =>
    {
        root.Stretched();
        var background = Background(root);
        // The header sits on the background's own object, so it is drawn over the rays.
        var header = Header(background.Owner);
        // Three tiles fit side by side at full size: 3 × 300 plus two gaps of 24 is 948 of 960.
        var rows = root.Box("Payouts").At(0, 260).Sized(960, 420);
        var prompt = root.Button("Claim", "Rewards/claim", claim).Sized(560, 144).At(0, 620).Owner;
        root.Add(new RewardViewFeelHolder
        {
            payoutTemplate = PayoutRows.Item,
            currencyPayoutTemplate = PayoutRows.Currency,
            rewardUIParentView = rows,
            layout = rows.Add(new AutoScalingGridLayout { baseItemSize = PayoutRows.TileSize, spacing = new(24) }),
            backgroud = background,
            header = header,
            showPayout = rows.Add<FeedbackPlayer>().Add(new PlaySoundFeedback { audioName = "reward" }),
            showTapToClaim = prompt.Add<FeedbackPlayer>()
                .Add(new ScaleFeedback(prompt, 0, 1, 0.25f) { Ease = Ease.OutBack }),
            tapToClaimGameObject = prompt,
        });
    });

    static FeedbackPlayer Background(SceneObject root)
    {
        var background = root.Box("Background").Stretched().On(new PanelStyle(Palette.Night.WithAlpha(0.97f)));
        background.Picture("art/ui/rays", 1200).At(0, ChestY).With(new Spin { Speed = 18 });
        return background.Add<FeedbackPlayer>().Add(new FadeFeedback(background, 0, 1, 0.2f));
    }

    static FeedbackPlayer Header(SceneObject background)
    {
        var header = background.Box("Header").At(0, ChestY);
        header.Text("Rewards/title", TextStyle.Display).OneLine().Sized(960, 170).At(0, -420);
        var chest = header.Box("Chest");
        var closed = chest.Picture("art/ui/chest_closed", ChestSize).Owner;
        var open = chest.Picture("art/ui/chest_open", ChestSize).Inactive().Owner;
        // The order of entries matters, as AfterPrevious refers to the one before: the closed
        // chest goes only when the 0.3 s swing is over, and the open one, inactive until then,
        // takes its place with a small bounce.
        return header.Add<FeedbackPlayer>().Add(
            new ScaleFeedback(header, 0, 1, 0.22f) { Ease = Ease.OutBack },
            new RotationFeedback(chest, -14, 0, 0.3f) { Ease = Ease.OutBack },
            new ActiveFeedback(closed, false) { AfterPrevious = true },
            new ActiveFeedback(open, true),
            new ScaleFeedback(chest, 0.8f, 1, 0.2f) { Ease = Ease.OutBack });
    }
}
