/*
 * Draws a banner's placeholder on a canvas of its own and keeps a margin for it in AdRoom from
 * construction until Dispose.
 */
using Quorinhold.Scenes.Kit;
using Velmor.Platform.Ads;
using Velmor.Platform.Ads.StandIns;

namespace Quorinhold.Scenes.Ads;

/// <summary>A banner's placeholder. It lies in a margin beside the canvas, so it covers nothing of the game.</summary>
sealed class AdStrip : IDisposable
{
    static readonly PanelStyle Look = new(Palette.Lapis.Darker(0.35f)) { FillBottom = Palette.Lapis.Darker(0.6f) };

    /// <summary>
    /// One layer below the full-screen ads, so that they cover the strip.
    /// </summary>
    readonly SceneObject root = Containers.Canvas("Banner", Layers.Ads - 1).Persist();
    readonly IDisposable room;

    /// <param name="room">The margins, which the strips share.</param>
    public AdStrip(Placeholder ad, float height, AdPosition position, AdRoom room)
    {
        // The strip is docked to the canvas edge and then moved out by its full height. With a
        // height of 150, a top strip has y = -150 and a bottom strip y = 150, so both end where
        // the canvas begins.
        var (edge, outwards) = position == AdPosition.Top ? (Anchor.Top, -height) : (Anchor.Bottom, height);
        var strip = root.Box("AdBanner").Docked(edge, height, y: outwards).On(Look).With(new HitArea())
            .AsRow(28).Padded(40, 0);
        strip.Picture("art/ui/ad_placeholder", 165, 110);
        var words = strip.Column(0).Growing();
        words.Text("Ads/banner", TextStyle.Heading).FontSized(42).OneLine().Wide(0).Aligned(Anchor.Left);
        words.Text("Ads/stands_for", TextStyle.Small, ad.Network).FontSized(32).OneLine().Wide(0).Aligned(Anchor.Left);
        this.room = room.Keep(height, position);
    }

    /// <summary>
    /// Giving back the room recomputes the margins from the rooms still kept, so another strip at
    /// the same edge keeps its space.
    /// </summary>
    public void Dispose()
    {
        root.Destroy();
        room.Dispose();
    }
}
