using Quorinhold.App.Ui;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.App.Menu;

/// <summary>What the buttons of the main menu do.</summary>
sealed partial class MenuHandler : Component
{
    const string VisitedKey = "menuVisited";

    /// <summary>The help panel. The daily wheel waits while it is open.</summary>
    public required View helpElements { get; init; }

    protected override void OnStart()
    {
        // The overlay outlives scenes, and whoever would have hidden it may have gone with the last one.
        if (LoadingError.Instance is { inShowLoadig: true } overlay)
            overlay.StopLoading();
        ReportVisit();
    }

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
