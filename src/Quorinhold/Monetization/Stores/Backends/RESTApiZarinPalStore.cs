/*
 * Runs a payment that leaves the game for the browser and comes back as a link. Buy asks the
 * payment server for a page, stores the awaited product and opens the page. The returning link
 * reaches onDeepLinkActivated, which checks it against the stored product and the spent
 * authorities and passes it to Verify. Verify asks the server and only then reports success.
 * Prices come from the list that PurchaseManager hands over, so that must happen before a
 * purchase.
 */
using System.Text.RegularExpressions;
using Quorinhold.App;
using Quorinhold.Monetization.Markets;
using Velmor.Platform.Billing;
using Velmor.Platform.Purchasing;
using static System.Uri;

namespace Quorinhold.Monetization.Stores.Backends;

/// <summary>
/// Sells through the ZarinPal web page, which the makers' payment server leads to and which returns by a deep link.
/// Anyone can send such a link, so it counts only for the awaited product, once per authority, and when a GET of the
/// endpoint + "Verify" confirms the payment.
/// </summary>
sealed partial class RESTApiZarinPalStore : MarketBackend<RESTApiZarinPalStore>
{
    // A preference, because the game may be closed while the player is in the browser.
    const string AwaitedItemKey = "zarinPalAwaitedItem";

    /// <summary>
    /// A request that exceeds the 15 seconds ends in a TaskCanceledException, which Get turns into
    /// an error text.
    /// </summary>
    static readonly HttpClient Http =
        new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(15) };

    readonly StoredList<string> spentAuthorities = new("spent-authorities.json");
    /// <summary>
    /// True from the moment a link is accepted until the server has answered. Links that arrive
    /// meanwhile are ignored, so one payment is not verified twice at once.
    /// </summary>
    bool isVerifying;

    /// <summary>The payment server's request endpoint.</summary>
    public required string baseUrl { get; init; }

    public bool useSandbox { get; private set; }

    public bool isSandboxEnable => useSandbox;

    public bool isSandboxDisable => !useSandbox;

    /// <summary>
    /// Verify adds its suffix to this, so with the sandbox on, a base ending in "pay" gives
    /// "paySandbox" and "paySandboxVerify".
    /// </summary>
    string Endpoint => useSandbox ? baseUrl + "Sandbox" : baseUrl;

    public void EnableSandbox() => SetSandbox(true);

    public void DisableSandbox() => SetSandbox(false);

    /// <summary>
    /// Returns at once; the outcome reaches the store later through biller.
    /// </summary>
    public override void PurchaseBackend(string storeSpecificId) => Buy(storeSpecificId).Forget();

    public async Task Buy(string productId)
    {
        if (Pack(productId) is not { } pack)
        {
            biller?.NotifyPurchaseFailed(
                productId, PurchaseFailureReason.ProductUnavailable, $"'{productId}' has no price.");
            return;
        }

        var (_, schema, host) = StartupLocaleSO.Load();
        var url = $"{Endpoint}?item={EscapeDataString(productId)}&cost={pack.price}"
            + $"&scheme={EscapeDataString($"{schema}://{host}")}&desc={EscapeDataString(pack.desc ?? "")}";
        Log.Info($"Calling VPS URL:\n{url}");
        var (page, error) = await Get(url);
        if (error is not null)
        {
            Log.Error($"Payment request failed: {error}");
            biller?.NotifyPurchaseFailed(productId, PurchaseFailureReason.PurchasingUnavailable, error);
            return;
        }

        Log.Info($"Redirected to payment page:\n{page}");
        // Stored and flushed before the browser opens, since the returning link is compared with
        // it. A later Buy overwrites it, so only the latest product is awaited.
        Preferences.SetString(AwaitedItemKey, productId);
        Preferences.Save();
        LinkOpener.Open(page);
    }

    public void onDeepLinkActivated(string url)
    {
        // Hides the authority in the log: "authority=A1&item=x" is logged as
        // "authority=***&item=x".
        Log.Info($"Deep Link (Activated): {AuthorityValue().Replace(url, "***")}");
        var query = QueryOf(url);
        if (!query.TryGetValue("status", out var status) || !query.TryGetValue("item", out var item)
            || !query.TryGetValue("authority", out var authority))
            return;

        Log.Info($"Status: {status}, Item: {item}");
        if (item != Preferences.GetString(AwaitedItemKey) || isVerifying)
            return;

        // The check for spent authorities matters when the same product is bought again: the link
        // of the first payment then names the awaited item but is refused. A failure leaves the
        // awaited item stored, so a later link for it can still be verified.
        if (status == "success" && !spentAuthorities.Items.Contains(authority))
            Verify(item, authority).Forget();
        else
            PurchaseFailedHandler(item);
    }

    public void PurchaseFailedHandler(string storeSpecificId) =>
        biller?.NotifyPurchaseFailed(storeSpecificId, PurchaseFailureReason.Unknown, "Not Found In Server");

    protected override void OnClaimed()
    {
        DeepLinks.Current.Activated += onDeepLinkActivated;
        WhenDestroyed(() => DeepLinks.Current.Activated -= onDeepLinkActivated);
        // A link that launched the game came before the subscription above, so it is handled here
        // by hand.
        if (DeepLinks.Current.Latest is { } startLink)
            onDeepLinkActivated(startLink);
    }

    async Task Verify(string item, string authority)
    {
        // The link that started the game comes before the store has connected.
        isVerifying = true;
        await Wait.Until(() => biller is not null, Lifetime);
        var (_, error) = await Get($"{Endpoint}Verify?item={EscapeDataString(item)}&cost={Pack(item)?.price}"
            + $"&authority={EscapeDataString(authority)}");
        // Reset before the result is handled, so that after a failure the next link is considered
        // again.
        isVerifying = false;
        if (error is not null)
        {
            PurchaseFailedHandler(item);
            return;
        }

        // The authority is recorded and the awaited item cleared before the store hears of the
        // success, so a repeat of the link is already refused by then.
        spentAuthorities.Add(authority);
        Preferences.Delete(AwaitedItemKey);
        // The new Guid makes each receipt unique. It serves as both the order id and the purchase
        // token.
        var receipt = authority + Guid.NewGuid();
        biller!.NotifyPurchaseSucceeded(item, receipt, receipt);
    }

    productDesc? Pack(string id) => ProductPrices.Find(pack => pack.id == id);

    void SetSandbox(bool isOn)
    {
        useSandbox = isOn;
        Log.Info("Bool is TRUE button clicked!");
    }

    /// <summary>Yields the address at which the redirects ended, or else what went wrong.</summary>
    static Task<(string? Page, string? Error)> Get(string url) => Outside.Run<(string?, string?)>(async cancel =>
    {
        try
        {
            // Only the status and the final address are needed, so the body is not waited for.
            using var response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancel);
            // After redirects, RequestMessage describes the last request, so its address is the
            // page that was reached. An error status throws instead.
            return (response.EnsureSuccessStatusCode().RequestMessage?.RequestUri?.AbsoluteUri, null);
        }
        catch (Exception fault) when (Outside.IsNetworkFailure(fault) || fault is TaskCanceledException)
        {
            return (null, fault.Message);
        }
    });

    /// <summary>
    /// Reads the link's parameters; a link that is no absolute address gives an empty result. A
    /// part without exactly one "=" is skipped, so "item=x&amp;flag&amp;a=b=c" yields only item.
    /// The last of several equal names wins.
    /// </summary>
    static Dictionary<string, string> QueryOf(string url)
    {
        var query = new Dictionary<string, string>();
        var text = TryCreate(url, UriKind.Absolute, out var link) ? link.Query.TrimStart('?') : "";
        foreach (var pair in text.Split('&').Select(part => part.Split('=')).Where(pair => pair.Length == 2))
            query[UnescapeDataString(pair[0])] = UnescapeDataString(pair[1]);
        return query;
    }

    [GeneratedRegex("(?<=authority=)[^&]*", RegexOptions.IgnoreCase)]
    private static partial Regex AuthorityValue();
}
