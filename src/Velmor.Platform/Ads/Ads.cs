namespace Velmor.Platform.Ads;

public enum AdFormat { Banner, Interstitial, Rewarded, RewardedInterstitial, AppOpen, Native }

public enum AdPosition { Bottom, Top }

public enum AdPrecision { Unknown, Estimated, Precise }

public sealed record AdRequest(params IReadOnlyList<string> Keywords);

public sealed record AdError(string Message);

/// <summary>What an impression earned, in millionths of the currency.</summary>
public sealed record AdRevenue(long Micros, string Currency, AdPrecision Precision);

/// <summary>Who served an ad.</summary>
public sealed record AdResponse(string AdapterClassName);

/// <summary>In density-independent pixels.</summary>
public readonly record struct AdSize(int Width, int Height);

/// <summary>One ad of the first network. Its events are raised on the frame loop.</summary>
public interface IAd
{
    event Action<AdRevenue>? Paid;
    event Action? Seen;
    event Action? Clicked;

    /// <summary>The ad, or the page behind it, has covered the screen.</summary>
    event Action? Opened;

    event Action? Closed;

    AdResponse Response { get; }
}

/// <summary>
/// Can be shown once. It raises opened, paid, the reward and closed, or else <see cref="FailedToShow"/>.
/// </summary>
public interface IFullScreenAd : IAd
{
    event Action<AdError>? FailedToShow;

    bool CanShow { get; }

    /// <param name="rewarded">Runs only for a rewarded format that was watched to its end.</param>
    void Show(Action? rewarded = null);
}

/// <summary>An ad that stays up while the game goes on.</summary>
public interface IInlineAd : IAd
{
    void Show();
    void Hide();
    void Destroy();
}

/// <summary>Appears by itself once it has loaded, unless it was hidden.</summary>
public interface IBannerAd : IInlineAd
{
    event Action<AdError>? FailedToLoad;

    void Load(AdRequest request);
}

public interface INativeAd : IInlineAd
{
    void Render(NativeAdStyle style, AdPosition position);
}

public enum MediaAspect { Any, Landscape, Portrait, Square }

public enum Corner { TopLeft, TopRight, BottomLeft, BottomRight }

public sealed record NativeAdOptions(MediaAspect MediaAspect, Corner AdChoicesCorner);

public sealed record NativeAdStyle(string TemplateId);
