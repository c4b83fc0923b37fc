/*
 * Builds the splash in code and plays it as a routine that yields once a frame. GetOrCreate makes
 * the single view, OnCreate lays out the background and studio layers, and Play then waits,
 * crossfades to the game layer, holds until the caller is ready, fades out and destroys the
 * object. Play needs the studio layer from OnCreate when a game logo is given.
 */
using System.Numerics;

namespace Quorinhold.App.Splash;

/// <summary>
/// The splash: the studio's mark, then perhaps the game's logo with a bar. It lies over everything and takes no input.
/// </summary>
sealed class NativeSplashBootView(NativeSplashSettings settings) : Component
{
    const int TopOrder = short.MaxValue;
    const float BarGapDp = 24;
    const float BarHeightDp = 3;

    static readonly RunLocal<NativeSplashBootView?> Shown = new();

    readonly float unitsPerDp = NativeSplashDensity.PixelsPerDp(settings.MarkContentDp);
    SceneObject? studio;
    Graphic? barFill;

    public static NativeSplashBootView? Current => Shown.Value.OrAbsent();

    /// <summary>
    /// The side of the mark's square, capped at the canvas's shorter side. With the default 288 dp
    /// and a shorter side of 1080, unitsPerDp is about 2.78 and the product about 3208, so 1080
    /// wins.
    /// </summary>
    float MarkCanvasPixels =>
        Math.Min(settings.markCanvasDp * 4 * unitsPerDp, Math.Min(Screen.CanvasSize.X, Screen.CanvasSize.Y));

    public static void ResetStatics() => Shown.Value = null;

    public static NativeSplashBootView GetOrCreate(NativeSplashSettings? settings)
    {
        // A view already up keeps its own settings and the argument is ignored, so null is
        // accepted only in this case.
        if (Current is { } existing)
            return existing;

        ArgumentNullException.ThrowIfNull(settings);
        var root = new SceneObject("[Velmor NativeSplash boot view]").Persist();
        return Shown.Value = root.Add(new NativeSplashBootView(settings));
    }

    /// <summary>Runs the splash to its end, which is not before <paramref name="isReady"/> says so.</summary>
    public IEnumerable<Task?> Play(Sprite? gameLogo, Func<float>? progress, Func<bool>? isReady)
    {
        yield return Wait.Until(() => Clock.RealTime >= settings.studioMinSeconds);

        var earliestEnd = 0.0;
        if (gameLogo is not null)
        {
            var game = BuildGameLayer(gameLogo, withBar: progress is not null);
            foreach (var amount in Fade(settings.crossfadeSeconds))
            {
                (studio!.Opacity, game.Opacity) = (1 - amount, amount);
                yield return null;
            }

            // Counted from the end of the crossfade, when the logo is fully visible. Without a
            // logo the end stays at 0 and holds nothing up.
            earliestEnd = Clock.RealTime + settings.gameLogoMinSeconds;
        }

        var shown = 0f;
        // A null isReady compares unequal to false, so it does not delay the end.
        while (isReady?.Invoke() == false || Clock.RealTime < earliestEnd)
        {
            // The maximum keeps the bar from moving back when the reported progress drops.
            SetBar(shown = Math.Max(shown, progress?.Invoke() ?? 0));
            yield return null;
        }

        SetBar(1);
        foreach (var amount in Fade(settings.fadeOutSeconds))
        {
            Owner.Opacity = 1 - amount;
            yield return null;
        }

        Owner.Destroy();
    }

    protected override void OnCreate()
    {
        (Owner.Size, Owner.Order, Owner.BlocksInput) = (Screen.CanvasSize, TopOrder, false);
        Layer("Background").Add(new Panel { Color = Color.Hex(settings.backgroundColor).WithAlpha(1) });
        studio = Layer("Studio");

        if (settings.studioMark is { } mark)
            Picture(studio, "Mark", Sprite.Load(mark), new Vector2(MarkCanvasPixels));

        if (settings.wordmark is { } words)
        {
            var size = new Vector2(settings.wordmarkWidthDp, settings.wordmarkHeightDp) * unitsPerDp;
            var wordmark = Picture(studio, "Wordmark", Sprite.Load(words), size);
            // Anchored and pivoted at the bottom centre; Y grows downwards, so the negative offset
            // lifts the wordmark by the margin.
            wordmark.AnchorMin = wordmark.AnchorMax = wordmark.Pivot = new(0.5f, 1);
            wordmark.Position = new(0, -settings.brandingBottomMarginDp * unitsPerDp);
        }
    }

    SceneObject BuildGameLayer(Sprite logo, bool withBar)
    {
        var game = Layer("Game");
        game.Opacity = 0;
        // Scales both sides alike: at 0.62 of a 1080-wide canvas, a 500 by 250 logo becomes about
        // 670 by 335. The 1 guards against dividing by a zero width.
        var size = logo.Size * (settings.gameLogoScreenWidth * Screen.CanvasSize.X / Math.Max(logo.Size.X, 1));
        Picture(game, "GameLogo", logo, size);
        if (!withBar)
            return game;

        var track = new SceneObject("BarTrack", game)
        {
            Pivot = new(0.5f, 0),
            Position = new(0, size.Y / 2 + BarGapDp * unitsPerDp),
            Size = size with { Y = Math.Max(BarHeightDp * unitsPerDp, 2) },
        };
        track.Add(new Panel { Color = Color.White.WithAlpha(0.15f) });
        barFill = new SceneObject("BarFill", track) { Size = track.Size }
            .Add(new Panel { Color = Color.White.WithAlpha(0.9f), FillAmount = 0 });
        return game;
    }

    void SetBar(float amount) => barFill?.FillAmount = amount;

    SceneObject Layer(string name) => new(name, Owner) { Size = Screen.CanvasSize };

    static SceneObject Picture(SceneObject parent, string name, Sprite sprite, Vector2 size) =>
        new SceneObject(name, parent) { Size = size }.Add(new Image { Sprite = sprite }).Owner;

    /// <summary>One amount for each frame, rising to 1 in real time.</summary>
    static IEnumerable<float> Fade(float seconds)
    {
        // Starts at the first frame's delta, not at 0. Frames of 0.08 s over 0.2 s give 0.4, 0.8
        // and then 1; a duration of zero gives just the 1, so a fade still reaches its end state.
        for (var elapsed = Clock.RealDelta; elapsed < seconds; elapsed += Clock.RealDelta)
            yield return elapsed / seconds;
        yield return 1;
    }
}
