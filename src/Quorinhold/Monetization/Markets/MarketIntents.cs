/*
 * Opens the game's pages in an app market and builds links to share. Callers get an IMarketIntent
 * from MarketIntentFactory, which settles on Myket. The shared base class joins an id to the page
 * beginnings that MarketLinks holds, and each market's class supplies its pages and, where they
 * differ from the package name, its ids.
 */
namespace Quorinhold.Monetization.Markets;

/// <summary>Sends the player to an app market.</summary>
interface IMarketIntent
{
    void Rate();

    void ViewAppPage();

    void ViewDeveloperPage();

    /// <summary>The link to the game's page, for sharing.</summary>
    /// <exception cref="NotSupportedException">The market offers none.</exception>
    string GetViewAppPage();
}

/// <summary>The market that this build is made for.</summary>
static class MarketIntentFactory
{
    public static string PackageName => "ir.velmor.CrossWord";

    public static IMarketIntent GetMarketIntent() => MyKetIntent.Instance;

    /// <summary>
    /// Names the same market as GetMarketIntent returns, so the two must change together.
    /// </summary>
    public static string GetMarketAffilation() => MarketsName.MYKETT;
}

static class MarketsName
{
    public const string APPSTORE = "APPSTORE";
    public const string SIBAPP = "SIBAPP";
    public const string GOOGLEPLAY = "GOOGLEPLAY";
    public const string MYKETT = "MYKETT";
    public const string BAZAAR = "BAZAAR";
}

/// <summary>A market that knows the game by <see cref="ListingId"/>.</summary>
abstract class MarketIntent<TSelf> : IMarketIntent where TSelf : MarketIntent<TSelf>, new()
{
    /// <summary>
    /// A static member of a generic class exists once per type argument, so each market gets its
    /// own instance.
    /// </summary>
    public static TSelf Instance { get; } = new();

    protected abstract MarketPages Pages { get; }

    /// <summary>
    /// The id that completes the rating and details links. A market that lists the game under
    /// something else overrides it, as SibAppIntent does with its app name.
    /// </summary>
    protected virtual string ListingId => MarketIntentFactory.PackageName;

    protected virtual string DeveloperId => MarketIntentFactory.PackageName;

    public void Rate() => Pages.Rate.Open(ListingId);

    public void ViewAppPage() => Pages.Details.Open(ListingId);

    /// <summary>
    /// Does nothing for a market whose Developer page is null.
    /// </summary>
    public void ViewDeveloperPage() => Pages.Developer?.Open(DeveloperId);

    /// <summary>
    /// Throws unless the market overrides it, so a caller that shares links must use a market that
    /// does.
    /// </summary>
    public virtual string GetViewAppPage() =>
        throw new NotSupportedException($"{typeof(TSelf).Name} has no link to share.");
}

sealed class MyKetIntent : MarketIntent<MyKetIntent>
{
    protected override MarketPages Pages => MarketLinks.Instance.Myket;

    public override string GetViewAppPage() => Pages.Details.App + ListingId;
}

sealed class CafeBazarIntent : MarketIntent<CafeBazarIntent>
{
    protected override MarketPages Pages => MarketLinks.Instance.CafeBazaar;

    protected override string DeveloperId => MarketLinks.Instance.CafeBazaarDeveloperId;

    /// <summary>
    /// Shares the web address, whereas Myket's version shares the link into the market's app.
    /// </summary>
    public override string GetViewAppPage() => Pages.Details.Web + ListingId;
}

sealed class GooglePlayIntent : MarketIntent<GooglePlayIntent>
{
    protected override MarketPages Pages => MarketLinks.Instance.GooglePlay;
}

sealed class SibAppIntent : MarketIntent<SibAppIntent>
{
    public string appName => MarketLinks.Instance.SibAppName;

    protected override MarketPages Pages => MarketLinks.Instance.SibApp;

    protected override string ListingId => appName;
}

sealed class AppstoreIntent : MarketIntent<AppstoreIntent>
{
    protected override MarketPages Pages => MarketLinks.Instance.SibApp;

    protected override string ListingId => "";
}
