using Velmor.Engine;

namespace Velmor.Platform.Ads.StandIns;

/// <summary>A placeholder of the first network. It leads nowhere, and its revenue is a token amount.</summary>
abstract class LocalAd(LocalMobileAds network, AdFormat format) : IAd
{
    public const string Adapter = "StandInAdapter";

    static readonly AdRevenue TokenRevenue = new(1000, "USD", AdPrecision.Estimated);

    public event Action<AdRevenue>? Paid;
    public event Action? Seen;
    public event Action? Opened;
    public event Action? Closed;

    event Action? IAd.Clicked
    {
        add { }
        remove { }
    }

    public AdResponse Response { get; } = new(Adapter);

    protected LocalMobileAds Network => network;

    protected Placeholder Placeholder { get; } = new(network.Name, format);

    protected bool CannotShow => network.ConductOf(Placeholder.Format) == AdConduct.ShowFailure;

    protected void RecordImpression()
    {
        Log.GuardEach(Seen);
        Log.GuardEach(Paid, TokenRevenue);
    }

    protected void RaiseOpened() => Log.GuardEach(Opened);

    protected void RaiseClosed() => Log.GuardEach(Closed);
}

sealed class LocalFullScreenAd(LocalMobileAds network, AdFormat format) : LocalAd(network, format), IFullScreenAd
{
    public event Action<AdError>? FailedToShow;

    public bool CanShow { get; private set; } = true;

    public void Show(Action? rewarded = null)
    {
        var fails = !CanShow || CannotShow || Network.IsScreenTaken;
        CanShow = false;
        if (fails)
        {
            StandInNetwork.Later(() => Log.GuardEach(FailedToShow, new AdError("The ad could not be shown.")));
            return;
        }

        AdPlaceholders.Current.ShowFullScreen(Placeholder, closesOnBack: true, watched =>
        {
            Network.IsScreenTaken = false;
            if (watched)
                Log.GuardEach(rewarded);
            RaiseClosed();
        });
        Network.IsScreenTaken = true;
        RaiseOpened();
        RecordImpression();
    }
}

/// <summary>
/// An ad in a strip, which is up while the ad has content and is neither hidden nor destroyed. While a request is on its
/// way, the strip's room is kept for it, as a banner's view takes its place as it is asked for.
/// </summary>
abstract class LocalInlineAd(LocalMobileAds network, AdFormat format) : LocalAd(network, format), IInlineAd
{
    /// <summary>How long room is kept for a strip whose request has no answer, so that no empty band stays long.</summary>
    internal const double UnansweredSeconds = 2;

    (int Height, AdPosition Position)? content;
    (int Height, AdPosition Position)? awaited;
    IDisposable? strip;
    IDisposable? room;
    bool isHidden;
    int requests;

    protected bool IsDestroyed { get; private set; }

    bool IsUp => !isHidden && !IsDestroyed && !CannotShow;

    public void Show() => SetHidden(false);

    public void Hide() => SetHidden(true);

    public void Destroy()
    {
        IsDestroyed = true;
        Hide();
    }

    /// <summary>A request has gone out for content of this size.</summary>
    protected void Await(int height, AdPosition position)
    {
        var request = ++requests;
        awaited = (height, position);
        KeepRoom();
        StandInNetwork.Later(() =>
        {
            if (request == requests)
                Answered();
        }, UnansweredSeconds);
    }

    /// <summary>The last request is answered, and whatever it brought is in place.</summary>
    protected void Answered()
    {
        awaited = null;
        KeepRoom();
    }

    protected void Fill(int height, AdPosition position)
    {
        content = (height, position);
        SetHidden(isHidden);
        Answered();
        if (strip is not null)
            RecordImpression();
    }

    void SetHidden(bool hidden)
    {
        isHidden = hidden;
        var shown = strip;
        strip = content is var (height, position) && IsUp
            ? AdPlaceholders.Current.ShowStrip(Placeholder, height, position)
            : null;
        shown?.Dispose();
        KeepRoom();
    }

    /// <summary>Keeps room for the awaited content while no strip is up in its place. The room changes hands first.</summary>
    void KeepRoom()
    {
        var kept = room;
        room = strip is null && awaited is var (height, position) && IsUp
            ? AdPlaceholders.Current.KeepRoom(height, position)
            : null;
        kept?.Dispose();
    }
}

sealed class LocalBannerAd(LocalMobileAds network, AdSize size, AdPosition position)
    : LocalInlineAd(network, AdFormat.Banner), IBannerAd
{
    public event Action<AdError>? FailedToLoad;

    public void Load(AdRequest request)
    {
        Await(size.Height, position);
        Network.Answer(AdFormat.Banner, () => Fill(size.Height, position), () =>
        {
            Answered();
            if (!IsDestroyed)
                Log.GuardEach(FailedToLoad, StandInNetwork.NoFill);
        });
    }
}

sealed class LocalNativeAd(LocalMobileAds network) : LocalInlineAd(network, AdFormat.Native), INativeAd
{
    public void Render(NativeAdStyle style, AdPosition position) =>
        Fill(style.TemplateId == "medium" ? 100 : 60, position);
}
