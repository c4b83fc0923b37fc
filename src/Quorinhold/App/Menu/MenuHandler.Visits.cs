using Quorinhold.Services.PlayFab;

namespace Quorinhold.App.Menu;

sealed partial class MenuHandler
{
    const string VisitedKey = "menuVisited";

    /// <summary>Tells the connection whether this is the menu's very first start on the device, or a return.</summary>
    static void ReportVisit()
    {
        if (Preferences.Has(VisitedKey))
        {
            PlayFabConnection.Instance?.LastLoginFirebaseUserProperty();
            return;
        }

        Preferences.SetInt(VisitedKey, 1);
        PlayFabConnection.Instance?.newPlayer = true;
    }
}
