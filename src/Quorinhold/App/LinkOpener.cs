namespace Quorinhold.App;

/// <summary>
/// The one way in which the game opens a link. Some links come from the server, so the scheme is checked.
/// </summary>
static class LinkOpener
{
    static readonly string[] Schemes = ["http", "https", "mailto", "market", "myket", "bazaar", "sibapp"];

    /// <summary>Tells whether the link was allowed and something on the device took it.</summary>
    public static bool Open(string? link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && Schemes.Contains(uri.Scheme))
            return Device.Launch(uri);

        Log.Warning($"Refused to open '{link}': it is not a web, mail or market link.");
        return false;
    }
}
