using Quorinhold.Services.PlayFab;
using Quorinhold.Services.Sharing;
using Velmor.Platform.Players;

namespace Quorinhold.App.Connectivity;

/// <summary>The check before a screen that needs the player service, such as the shop or the gift codes.</summary>
static class OnlineErrand
{
    /// <summary>Starts a login if one is needed. Without a connection it tells the player, and returns false.</summary>
    public static bool TryBegin(bool evenOffline = false)
    {
        if (!evenOffline && GlobalInternetCheck.Instance is not { hasInternet: true })
        {
            ShareController.ShowNoInternet();
            return false;
        }

        if (!PlayerClient.IsClientLoggedIn)
            PlayFabConnection.Required.Login();
        return true;
    }
}
