using Quorinhold.App;

namespace Quorinhold.Monetization.Markets;

/// <summary>The crossword screens' ways out: to Cafe Bazaar, to the makers' channels and to mail.</summary>
static class BazarIntent
{
    public static void RateUS(string packageName) => MarketLinks.Instance.CafeBazaar.Rate.Open(packageName);

    public static void ViewAppPage(string packageName) => MarketLinks.Instance.CafeBazaar.Details.Open(packageName);

    public static void OpenInstagram(string channeluri) => LinkOpener.Open(channeluri);

    public static void OpenTelegramChannel(string channeluri) => LinkOpener.Open(channeluri);

    public static void SendEmail(string gmail, string subject, string body) =>
        LinkOpener.Open($"mailto:{gmail}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}");

    /// <summary>Escapes a text for a link, with "%20" for a space: mail programs show a "+" as it stands.</summary>
    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);
}
