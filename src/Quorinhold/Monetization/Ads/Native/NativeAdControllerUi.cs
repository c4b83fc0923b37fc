/*
 * Holds the references that make up a native ad's layout, with the ad and its loaded flag left for
 * other code to set, and turns a score into a row of lit stars.
 */
using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads.Native;

/// <summary>The pieces of a native ad's layout.</summary>
sealed class NativeAdControllerUi : Component
{
    public Image? Image { get; init; }
    public Image? adChoice { get; init; }
    public Image? adBadge { get; init; }
    public SceneObject? StarRating { get; init; }
    public NativeStarController? StarController { get; init; }
    public SceneObject? Button { get; init; }
    public Label? headlineText { get; init; }
    public Label? bodyText { get; init; }
    public Label? appStoreText { get; init; }
    public Label? priceText { get; init; }
    public Label? advertizeText { get; init; }
    public string AdUnitId { get; init; } = NativeAdController._adUnitId;
    public bool nativeAdLoaded { get; set; }
    public INativeAd? nativeAd { get; set; }
}

sealed class NativeStarController : Component
{
    public required IReadOnlyList<SceneObject> stars { get; init; }

    /// <summary>Shows the first stars, as many of them as there are.</summary>
    public void SetScore(int n)
    {
        // A star is on when its index is below n: with five stars and n = 3, indexes 0 to 2 are
        // on. Zero or less turns all off.
        foreach (var (index, star) in stars.Index())
            star.Active = index < n;
    }
}
