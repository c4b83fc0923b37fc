/*
 * Holds four templates, each of which builds its pictures and labels under a given root and adds a
 * payout view that refers to them. Item and Currency share the layout in Tile and differ only in
 * the view they create; Floating and InTooltip have layouts of their own. RewardPanel uses the two
 * tiles, and RewardScreens hands the other two to its services.
 */
using System.Numerics;
using Quorinhold.Meta.Rewards;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Rewards;

/// <summary>The looks of one payout: a tile of the reward popup, a floating row and a row of a tooltip.</summary>
static class PayoutRows
{
    /// <summary>Tiles stay hidden until the chest has opened.</summary>
    const float ChestSeconds = 0.3f;

    /// <summary>
    /// Shared by the move and the shrinking of a claimed tile, so that it vanishes just as it
    /// arrives.
    /// </summary>
    const float FlightSeconds = 0.45f;

    public static readonly Vector2 TileSize = new(300, 350);

    public static readonly Template Item = Tile((item, image, text, show, claim) => new PayoutView
    {
        item = item, image = image, text = text, showFeedback = show, claimFeedback = claim,
    });

    public static readonly Template Currency = Tile((item, image, text, show, claim) => new CoinPayoutView
    {
        item = item, image = image, text = text, showFeedback = show, claimFeedback = claim,
    });

    public static readonly Template Floating = new("FloatingPayout", root =>
    {
        var row = root.At(0, 0).OnLayer(Layers.Effects).Amount(null, "", TextStyle.Overlay with { Size = 60 });
        // Keeps the row unseen until its feedback scales it up from zero.
        row.Node.Scale = Vector2.Zero;
        // The fade waits 0.8 s and takes 0.4 s, so it ends at 1.2 s together with the rise.
        var show = root.Add<FeedbackPlayer>().Add(
            new ScaleFeedback(row.Node, 0, 1, 0.25f) { Ease = Ease.OutBack },
            new PositionFeedback(row.Node, 1.2f) { To = new(0, -280) },
            new FadeFeedback(row.Node, 1, 0, 0.4f) { Delay = 0.8f });
        root.Add(new FloatingRewardPayoutView
        {
            item = row.Node, image = row.Icon, text = row.Label, showFeedback = show,
        });
    });

    public static readonly Template InTooltip = new("TooltipPayout", root =>
    {
        root.AsRow(16).Fitted();
        root.Add(new TooltipPayoutView
        {
            item = root, image = root.Picture(null, 72), text = root.Value("", TextStyle.Number).OneLine(),
        });
    });

    static Template Tile(Func<SceneObject, Image, Label, FeedbackPlayer, FeedbackPlayer, PayoutView> view) =>
        new("Payout", root =>
        {
            var tile = root.Box("Tile").Sized(TileSize.X, TileSize.Y).On(Surface.Featured).AsColumn(8).Padded(20);
            var icon = tile.Picture(null, 200);
            var amount = tile.Value("", TextStyle.Number with { Size = 60 }).Named("Amount").OneLine().Wide(0);
            // The delay matches the 0.3 s swing of the chest in RewardPanel, so change both
            // together. With 0.3 s of growth, a tile is full size 0.6 s after this feedback
            // starts.
            var show = tile.Add<FeedbackPlayer>()
                .Add(new ScaleFeedback(tile, 0, 1, 0.3f) { Ease = Ease.OutBack, Delay = ChestSeconds });

            // By then the row is a child of its destination.
            var claim = root.Add<FeedbackPlayer>().Add(
                new PositionFeedback(root, FlightSeconds) { Ease = Ease.InQuad },
                new ScaleFeedback(tile, 1, 0, FlightSeconds) { Ease = Ease.InQuad });
            root.Add(view(tile, icon, amount, show, claim));
        });
}
