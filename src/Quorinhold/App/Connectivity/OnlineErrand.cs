using Quorinhold.App.Ui;
using Quorinhold.Services.PlayFab;
using Quorinhold.Services.Sharing;
using Velmor.Platform.Players;

namespace Quorinhold.App.Connectivity;

/// <summary>The check before a screen that needs the player service, such as the shop or the gift codes.</summary>
static class OnlineErrand
{
    static readonly RunLocal<bool> Checking = new();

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

    /// <summary>
    /// As <see cref="TryBegin"/>, then <paramref name="then"/>; but when the last known status is offline it first
    /// asks the checker for a fresh check, so that a connection which has come back since the last poll, which can
    /// be half a minute ago, is not refused. Taps while that check runs are ignored.
    /// </summary>
    public static async Task BeginAfterFreshCheck(Action then)
    {
        if (Checking.Value)
            return;

        // A check can take seconds when the server is unreachable: the player sees at once that something is under way.
        bool connected;
        var known = GlobalInternetCheck.Instance is { hasInternet: true };
        Checking.Value = true;
        if (!known)
            LoadingError.Instance?.ShowLoading();
        try
        {
            connected = known || await InternetCheckerCreator.Instance.ForceCheckNowAsync();
        }
        finally
        {
            Checking.Value = false;
            if (!known)
                LoadingError.Instance?.StopLoading();
        }

        if (TryBegin(evenOffline: connected))
            then();
    }
}
