using Velmor.Engine;

namespace Velmor.Platform.Ads.StandIns;

/// <summary>Stands in for the second network.</summary>
public sealed class LocalTapsell() : StandInNetwork("Tapsell"), ITapsell
{
    /// <summary>How long an ad that is not shown stays good.</summary>
    public static readonly TimeSpan AdLifetime = TimeSpan.FromMinutes(30);

    readonly Dictionary<TapsellAd, (TapsellAdLife Life, CancellationTokenSource Expiry)> unshown = [];
    readonly Dictionary<string, (TapsellBanner Banner, Action Hidden)> banners = [];
    readonly Dictionary<string, IDisposable> strips = [];
    bool isInitialized;
    int lastId;

    public static LocalTapsell Current => FrameLoop.Current.Module<LocalTapsell>();

    /// <summary>The zones whose ads reward, which a real network knows from its account.</summary>
    public HashSet<string> RewardedZones { get; } = [];

    public Action<TapsellReward>? RewardListener { get; set; }

    public void Initialize(string key) => isInitialized = key.Length > 0;

    public void RequestAd(string zone, bool isCached, TapsellAnswers<TapsellAd> answers, TapsellAdLife life) =>
        Request(FormatOf(zone), answers, () =>
        {
            var ad = new TapsellAd(zone, ++lastId);
            var expiry = new CancellationTokenSource();
            unshown.Add(ad, (life, expiry));
            Later(() => Expire(ad), AdLifetime.TotalSeconds, expiry.Token);
            return ad;
        });

    public void ShowAd(TapsellAd ad, TapsellShowOptions options)
    {
        var placeholder = new Placeholder(Name, FormatOf(ad.Zone));
        if (ConductOf(placeholder.Format) == AdConduct.ShowFailure)
        {
            // This network has no word for a failed show: the ad just goes stale.
            Later(() => Expire(ad));
        }
        else if (Take(ad) is { } life)
        {
            AdPlaceholders.Current.ShowFullScreen(placeholder, !options.IsBackDisabled, watched =>
            {
                if (placeholder.IsRewarded)
                    Log.GuardEach(RewardListener, new TapsellReward(watched, watched));
                life.Closed();
            });
            life.Opened();
        }
    }

    public void RequestBanner(string zone, TapsellBanner banner, TapsellAnswers<string> answers, Action hidden) =>
        Request(AdFormat.Banner, answers, () =>
        {
            banners[zone] = (banner, hidden);
            return zone;
        });

    public void ShowBanner(string zone)
    {
        if (strips.ContainsKey(zone) || !banners.TryGetValue(zone, out var loaded))
            return;

        var height = loaded.Banner.Type switch { BannerT.BANNER_320x50 => 50, BannerT.BANNER_320x100 => 100, _ => 250 };
        var position = loaded.Banner.Vertical == GravityY.TOP ? AdPosition.Top : AdPosition.Bottom;
        strips[zone] = AdPlaceholders.Current.ShowStrip(new(Name, AdFormat.Banner), height, position);
    }

    public void HideBanner(string zone)
    {
        if (!strips.Remove(zone, out var strip))
            return;

        strip.Dispose();
        banners[zone].Hidden();
    }

    public void RequestNativeBanner(string zone, TapsellAnswers<TapsellNativeAd> answers) =>
        Request(AdFormat.Native, answers, () => new TapsellNativeAd(zone, $"{Name} stand-in"));

    AdFormat FormatOf(string zone) => RewardedZones.Contains(zone) ? AdFormat.Rewarded : AdFormat.Interstitial;

    void Request<T>(AdFormat format, TapsellAnswers<T> answers, Func<T> make)
    {
        if (isInitialized)
            Answer(format, () => answers.Filled(make()), answers.NoAd);
        else
            Later(() => answers.Error(new($"{Name} has not been initialised.")));
    }

    void Expire(TapsellAd ad) => Take(ad)?.Expiring();

    /// <summary>Takes an ad off the unshown ones. Its lifetime no longer matters, so its wait ends now.</summary>
    TapsellAdLife? Take(TapsellAd ad)
    {
        if (!unshown.Remove(ad, out var entry))
            return null;

        entry.Expiry.Cancel();
        entry.Expiry.Dispose();
        return entry.Life;
    }
}
