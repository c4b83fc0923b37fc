namespace Quorinhold.Monetization.Ads.Overlays;

/// <summary>Makes a view reachable from anywhere.</summary>
abstract class AdOverlay<T> : SceneSingleton<T> where T : AdOverlay<T>
{
    public required View view { get; init; }

    public void Show() => view.Show();

    public void Hide() => view.Hide();
}

/// <summary>What is shown for a moment before an ad of the older chains.</summary>
sealed class AdLoadingScript : AdOverlay<AdLoadingScript>;

sealed class NoVideoView : AdOverlay<NoVideoView>;

sealed class NoInternetView : AdOverlay<NoInternetView>;
