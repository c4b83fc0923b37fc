using Quorinhold.App.Registry;
using Quorinhold.Economy;
using Quorinhold.Monetization.Ads;
using Quorinhold.Monetization.Ads.Overlays;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Meta.Invites;

/// <summary>The panel with the three ways to earn coins: the channel, an invitation and a video.</summary>
sealed class FreeCoinManager : SceneSingleton<FreeCoinManager>
{
    /// <summary>Raised at every press of the channel button, paid or not.</summary>
    public event Action? TelegramClick;

    public event Action? InviteFriend;

    /// <summary>Raised when a video was asked for and no ad is loaded.</summary>
    public event Action? VideoMissing;

    public required View uiElement { get; init; }

    /// <summary>Shown until the ads have started.</summary>
    public required SceneObject loading { get; init; }

    public required Button videoButton { get; init; }

    /// <summary>The preference that marks the channel reward as paid. The coin shop shares it.</summary>
    public string telegramClicked { get; init; } = "telegramClicked";

    public int telegramPrice { get; init; } = 10;

    /// <summary>Whether the channel reward has been paid, here or in the shop.</summary>
    public bool isClicked => Preferences.GetInt(telegramClicked) == 1;

    static IAdController? Ads => VelmorApp.Services.Get<IAdController>();

    public void ShowFreeCoinCanvas()
    {
        // A video that was skipped or failed never called back, and left the button off.
        DisableRequestAdBtn(Ads is { isInitilized: true });
        uiElement.Show();
    }

    public void CloseFreeCoinCanvas() => uiElement.Hide();

    public void _Telegram()
    {
        if (!isClicked)
        {
            Preferences.SetInt(telegramClicked, 1);
            PlayFabConnection.Required._Reward(telegramPrice);
        }

        TelegramClick?.Invoke();
        CloseFreeCoinCanvas();
    }

    public void _InviteFriend()
    {
        InviteFriend?.Invoke();
        CloseFreeCoinCanvas();
    }

    public void _SeeVideoAd()
    {
        if (!VideoCounter.Required.isVideoAvailable())
        {
            NoVideoView.Instance?.Show();
            return;
        }

        if (Ads?.isRewardedChainReady() == true)
            videoButton.Interactable = false;
        else
            VideoMissing?.Invoke();

        // Also when nothing is ready, so that the miss is reported.
        Ads?.ShowRewardedChain(OnUserEarnedReward);
    }

    public void OnUserEarnedReward()
    {
        videoButton.OrAbsent()?.Interactable = true;
        PlayFabConnection.Required.VideoReward();
        VideoCounter.Required.VideoPlayed();
    }

    public void OnMobileAdInit() => DisableRequestAdBtn(instanceIsInitlized: true);

    public void DisableRequestAdBtn(bool instanceIsInitlized) =>
        (loading.Active, videoButton.Interactable) = (!instanceIsInitlized, instanceIsInitlized);

    public void FailedToLoadAnyAd(string error) => videoButton.Interactable = true;

    protected override void OnStart()
    {
        LegacyPrefsMigration.EnsureDone();
        DisableRequestAdBtn(Ads is { isInitilized: true });
        if (Ads is not { } ads)
            return;

        ads.OnInit += OnMobileAdInit;
        WhenDestroyed(() => ads.OnInit -= OnMobileAdInit);
    }
}
