namespace Velmor.Platform.Ads;

/// <summary>The second ad network. No answer comes inside the call that asks for it.</summary>
public interface ITapsell
{
    /// <summary>Hears how each rewarded ad ended.</summary>
    Action<TapsellReward>? RewardListener { get; set; }

    void Initialize(string key);

    /// <param name="life">Hears of the ad that this request yields, whoever shows it.</param>
    void RequestAd(string zone, bool isCached, TapsellAnswers<TapsellAd> answers, TapsellAdLife life);

    void ShowAd(TapsellAd ad, TapsellShowOptions options);

    /// <summary>Loads the zone's banner, which stays out of sight until <see cref="ShowBanner"/>.</summary>
    void RequestBanner(string zone, TapsellBanner banner, TapsellAnswers<string> answers, Action hidden);

    void ShowBanner(string zone);

    void HideBanner(string zone);

    void RequestNativeBanner(string zone, TapsellAnswers<TapsellNativeAd> answers);
}

/// <summary>The ways in which a request can end.</summary>
public sealed record TapsellAnswers<T>(Action<T> Filled, Action NoAd, Action<AdError> Error, Action NoNetwork);

public sealed record TapsellAdLife(Action Expiring, Action Opened, Action Closed);

public sealed record TapsellAd(string Zone, int Id);

public sealed record TapsellNativeAd(string Zone, string Title);

public sealed record TapsellReward(bool Rewarded, bool Completed);

public sealed record TapsellShowOptions(
    bool IsBackDisabled = false, bool IsImmersive = false, bool LocksRotation = false, bool AsksBeforeClosing = false);

public sealed record TapsellBanner(BannerT Type, GravityY Horizontal, GravityY Vertical);

public enum BannerT { BANNER_320x50 = 1, BANNER_320x100 = 2, BANNER_250x250 = 3, BANNER_300x250 = 4 }

public enum GravityY { TOP = 1, BOTTOM = 2, LEFT = 3, RIGHT = 4, CENTER = 5 }
