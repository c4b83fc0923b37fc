/*
 * Shows a promotional banner whose picture and link come from the PlayFab title news.
 * LoadTitleNewsAndImage makes sure of a login, finds the item by title, splits its body and
 * downloads the picture; avaiableAdd then lets ShowAd open the panel. CloseAd goes through
 * AnimatorS, which fades the banner out before the panel is switched off.
 */
using Quorinhold.App;
using Quorinhold.App.Connectivity;
using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;
using Velmor.Platform.Players;

namespace Quorinhold.Monetization.Ads.House;

/// <summary>A banner from the title news, whose item's body is "picture address|link".</summary>
sealed class BannerAdvertise : SceneSingleton<BannerAdvertise>
{
    /// <summary>
    /// 4 &lt;&lt; 20 is 4 × 1,048,576 = 4,194,304 bytes. HttpClient throws when a response is
    /// larger.
    /// </summary>
    const int MaxPictureBytes = 4 << 20;

    public bool debugEnable { get; init; }

    /// <summary>Whether the banner outlives its scene.</summary>
    public bool aliveScene { get; init; }

    /// <summary>The title of the news item.</summary>
    public required string titleNewskey { get; init; }

    public required SceneObject panel { get; init; }
    public required Image imageToShow { get; init; }
    public bool loginAnonymousIfCliendDosentLogin { get; init; }
    public string? clickUrl { get; private set; }
    public Sprite? texture { get; private set; }
    public bool avaiableAdd { get; private set; }

    /// <summary>
    /// Claims the single place only while it is free, so a banner that outlived its scene is not
    /// displaced by the next scene's.
    /// </summary>
    protected override bool Claims => Instance is null;

    /// <summary>
    /// Fetches the item and its picture. Without either there is no banner; without a link, no click.
    /// </summary>
    public async Task LoadTitleNewsAndImage()
    {
        if (!PlayerClient.IsClientLoggedIn && !TryStartLogin())
        {
            avaiableAdd = false;
            return;
        }

        // A login that was just started is still under way, so this waits for its result, or until
        // the component's lifetime ends.
        await Wait.Until(() => PlayerClient.IsClientLoggedIn, Lifetime);
        var (news, _) = await PlayerClient.CallAsync(new GetTitleNewsRequest());
        // "pic|link|more" gives the picture "pic" and the rest "link", "more", of which the first
        // becomes the link. "pic" alone leaves the rest empty and the link null. A failed call or
        // an absent item yields null, which does not match, so the method ends.
        if (news?.News.Find(item => item.Title == titleNewskey)?.Body.Split('|') is not [var picture, .. var rest])
            return;

        clickUrl = rest.FirstOrDefault();
        // The three are set together once the picture is decoded, so ShowAd never opens the panel
        // for a first banner without one.
        if (await Download(picture) is { } sprite)
            (imageToShow.Sprite, texture, avaiableAdd) = (sprite, sprite, true);
    }

    public void ShowAd()
    {
        if (!avaiableAdd)
            return;

        panel.Active = true;
        PlayFabConnection.Instance?.SendFirebaseAnalyticsEvent("Show_AdvertiseBanner");
    }

    public void CloseAd() => Owner.GetBelow<AnimatorS>()?.PlayClosing();

    public void OpenAdClick()
    {
        if (clickUrl is null)
            return;

        LinkOpener.Open(clickUrl);
        PlayFabConnection.Instance?.SendFirebaseAnalyticsEvent("ClickOn_AdvertiseBanner");
    }

    public void DisableADPanel() => panel.Active = false;

    protected override void OnClaimed()
    {
        if (aliveScene)
            Owner.Persist();
    }

    static async Task<Sprite?> Download(string address)
    {
        // A network failure, a malformed address or data that is no picture ends in a warning and
        // null; other exceptions reach the caller.
        try
        {
            return Sprite.Decode(address, await Outside.Run(async cancel =>
            {
                using var http = new HttpClient { MaxResponseContentBufferSize = MaxPictureBytes };
                return await http.GetByteArrayAsync(new Uri(address), cancel);
            }));
        }
        catch (Exception exception) when (
            Outside.IsNetworkFailure(exception)
            || exception is UriFormatException or NotSupportedException or InvalidDataException)
        {
            Log.Warning($"The banner's picture could not be loaded: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// True means that waiting for a login makes sense, not that the player is logged in.
    /// </summary>
    bool TryStartLogin()
    {
        if (loginAnonymousIfCliendDosentLogin && NetworkProbe.IsNetworkReachable)
        {
            PlayFabConnection.Instance?.Login();
            return true;
        }

        if (debugEnable)
            Log.Info("Client DOsent Login and we Dont have Peremission or Internet");
        return false;
    }
}

/// <summary>The moving part of a <see cref="BannerAdvertise"/>.</summary>
sealed class AnimatorS : Component
{
    const float ClosingSeconds = 0.2f;

    public required BannerAdvertise banner { get; init; }

    public void PlayClosing() => Owner.FadeTo(0, ClosingSeconds).OnComplete(close);

    public void close()
    {
        banner.DisableADPanel();
        // The fade ended at opacity 0 and ShowAd merely activates the panel, so without this the
        // next showing would be invisible. It follows the switch-off so that the banner does not
        // flash up again.
        Owner.Opacity = 1;
    }
}
