using Velmor.Engine;

namespace Velmor.Platform.Ads.StandIns;

/// <summary>What a placeholder stands for.</summary>
public sealed record Placeholder(string Network, AdFormat Format)
{
    public bool IsRewarded => Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
}

/// <summary>Draws what the stand-in networks have to show, in the game's own look and language.</summary>
public interface IAdPlaceholders
{
    /// <param name="closed">Is told whether a rewarded ad was watched to its end.</param>
    void ShowFullScreen(Placeholder ad, bool closesOnBack, Action<bool> closed);

    /// <summary>Shows a strip, this many density-independent pixels tall, until the result is disposed.</summary>
    IDisposable ShowStrip(Placeholder ad, int height, AdPosition position);

    /// <summary>
    /// Keeps room for a strip that is on its way, as <see cref="ShowStrip"/> with these values would take it, until
    /// the result is disposed: so that what the strip must not cover is laid out once, at its final size.
    /// </summary>
    IDisposable KeepRoom(int height, AdPosition position);

    /// <param name="answered">Is told whether ads may be personalised.</param>
    void AskConsent(Action<bool> answered);
}

public static class AdPlaceholders
{
    /// <summary>The width of the canvas in density-independent pixels: that of a common phone.</summary>
    public const int CanvasWidthDp = 360;

    static readonly RunLocal<IAdPlaceholders?> OfRun = new();

    public static IAdPlaceholders Current
    {
        get => OfRun.Value ?? throw new InvalidOperationException("Nothing draws the ad placeholders.");
        set => OfRun.Value = value;
    }
}
