using Quorinhold.App;
using Quorinhold.Monetization.Markets;
using Velmor.Platform.Analytics;

namespace Quorinhold.Monetization.Ads.House;

/// <summary>One promotion of another game, from its showing until it is closed.</summary>
sealed class AdView : Component
{
    GameData? _gameData;
    Action? onAdPlayed;

    /// <summary>Built inactive.</summary>
    public required SceneObject closeButton { get; init; }

    /// <summary>Tells Firebase alone. A failure is logged and does not stop the ad.</summary>
    public static void Report(string eventName, string gameName) =>
        Log.Guard(() => AnalyticsProviders.Firebase.LogEvent(eventName, new EventParameter("gameName", gameName)));

    public void UpdateLinks(GameData? gameData) => _gameData = gameData;

    public void ShowAd(float delay, Action? onAdPlayed)
    {
        this.onAdPlayed = onAdPlayed;
        After(delay, ShowCloseButton);
    }

    public void ShowCloseButton() => closeButton.Active = true;

    public void ClickCloseAd()
    {
        onAdPlayed?.Invoke();
        Owner.Destroy();
    }

    public void OpenUrl()
    {
        if (_gameData is null)
            return;

        Report("Cross-Promotion-Click", _gameData.gameName);
        if (_gameData.GetMarketUrl(MarketsName.MYKETT) is { Length: > 0 } url)
            LinkOpener.Open(url);
    }
}
