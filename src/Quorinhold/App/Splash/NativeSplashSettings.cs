using Quorinhold.App.Registry;

namespace Quorinhold.App.Splash;

/// <summary>
/// The look and timing of the splash. Sizes are in density-independent pixels (dp), pictures are addresses.
/// </summary>
sealed class NativeSplashSettings
{
    public const string AssetPath = "NativeSplashSettings";

    /// <summary>How much of the mark's canvas its drawing fills.</summary>
    public const float MarkContentFraction = 4f / 9;

    public string backgroundColor { get; set; } = "#0F1B2D";
    public string? studioMark { get; init; }
    public string? wordmark { get; init; }
    public float markCanvasDp { get; set; } = 288;
    public float wordmarkWidthDp { get; set; } = 200;
    public float wordmarkHeightDp { get; set; } = 80;
    public float brandingBottomMarginDp { get; set; } = 60;
    public bool autoShowOnStartup { get; init; }

    /// <summary>Counted from the start of the run, not from the showing of the splash.</summary>
    public float studioMinSeconds { get; set; } = 0.7f;

    public float gameLogoMinSeconds { get; set; } = 0.6f;
    public float crossfadeSeconds { get; set; } = 0.3f;
    public float fadeOutSeconds { get; set; } = 0.2f;

    /// <summary>The game logo's width as a fraction of the screen's.</summary>
    public float gameLogoScreenWidth { get; set; } = 0.62f;

    public float MarkContentDp => markCanvasDp * MarkContentFraction;

    public static NativeSplashSettings? Loaded => ConfigAssets.Find<NativeSplashSettings>(AssetPath);

    public static NativeSplashSettings? Find() => Loaded;
}

static class NativeSplashDensity
{
    const float ContentShareOfScreen = 0.33f;

    /// <summary>
    /// Canvas units per dp. A window has no density to go by, so the mark is given a third of its width.
    /// </summary>
    public static float PixelsPerDp(float contentDp) =>
        Math.Min(Screen.CanvasSize.X, Screen.CanvasSize.Y) * ContentShareOfScreen / Math.Max(1, contentDp);
}
