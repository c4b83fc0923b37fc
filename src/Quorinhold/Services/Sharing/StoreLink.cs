using System.Text;
using Quorinhold.Monetization.Markets;

namespace Quorinhold.Services.Sharing;

/// <summary>The invitation to download the game, which ends every shared text.</summary>
static class StoreLink
{
    /// <summary>Persian is assumed until the menu has published a language.</summary>
    public static bool IsPersian =>
        Contexts.sharedInstance.core is not { hasCoreLanguage: true } core || core.coreLanguage.value == "fa";

    /// <summary>Appends the invitation and the link, a line each; nothing when the market has no web page.</summary>
    public static void AppendDownloadInvite(StringBuilder text)
    {
        if (MarketLinks.Instance.Myket.Details.Web is not { Length: > 0 } page)
            return;

        text.AppendLine(IsPersian ? "همین حالا از مایکت دانلود کن👇" : "Download it now 👇");
        text.AppendLine(page + MarketIntentFactory.PackageName);
    }
}
