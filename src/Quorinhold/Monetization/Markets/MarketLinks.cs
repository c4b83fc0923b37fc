using Quorinhold.App;
using Quorinhold.App.Registry;

namespace Quorinhold.Monetization.Markets;

/// <summary>
/// A page of a market: its link into the market's app, and the web page for a device without that app.
/// </summary>
/// <remarks>Both are beginnings, which a package name or another id completes.</remarks>
sealed record MarketPage(string? App, string? Web)
{
    public void Open(string id)
    {
        if (App is not null && LinkOpener.Open(App + id))
            return;
        if (Web is not null)
            LinkOpener.Open(Web + id);
    }
}

/// <summary>The pages that one market has.</summary>
sealed record MarketPages(MarketPage Rate, MarketPage Details, MarketPage? Developer);

/// <summary>Where the game and its makers can be found.</summary>
sealed record MarketLinks(
    MarketPages Myket,
    MarketPages CafeBazaar,
    MarketPages GooglePlay,
    MarketPages SibApp,
    string CafeBazaarDeveloperId,
    string SibAppName,
    string Telegram,
    string Instagram,
    string Mail,
    string FeedbackForm)
{
    public static MarketLinks Instance => ConfigAssets.Load<MarketLinks>("MarketLinks");
}
