using Quorinhold.App.Registry;
using Quorinhold.Monetization.Ads;
using Quorinhold.Monetization.Ads.Overlays;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Crossword.Board;

/// <summary>Keeps a video button's caption current: its own text, or the wait when the videos are used up.</summary>
sealed class RewardVideo : Component
{
    public required Label Caption { get; init; }

    /// <summary>The name of the caption's text, which takes the reward.</summary>
    public required string CaptionKey { get; init; }

    public required Func<PlayFabConnection, int> Reward { get; init; }

    /// <summary>Plays a rewarded video and has it paid, or tells the player that there is none.</summary>
    public static void Offer(Action<PlayFabConnection>? beforePaying = null)
    {
        var ads = VelmorApp.Services.Get<IAdController>();
        var isAllowed = VideoCounter.Required.isVideoAvailable();
        if (!isAllowed || ads?.isRewardedChainReady() != true)
            NoVideoView.Instance?.Show();
        if (!isAllowed)
            return;

        // An empty chain shows nothing, and reports the miss.
        ads?.ShowRewardedChain(() =>
        {
            beforePaying?.Invoke(PlayFabConnection.Required);
            PlayFabConnection.Required.VideoReward();
            VideoCounter.Required.VideoPlayed();
        });
    }

    protected override void OnEnable() => StartRoutine(Tick());

    IEnumerable<Task?> Tick()
    {
        while (true)
        {
            if (VideoCounter.Required.isVideoAvailable())
                Caption.Localize(CaptionKey, Reward(PlayFabConnection.Required));
            else
                Caption.Text = VideoCounter.Required.GetRemainingTime();
            yield return Wait.RealSeconds(0.5);
        }
    }
}
