using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads;

/// <summary>Gathers the player's consent to ads. Its callbacks receive an error message, or null on success.</summary>
sealed class GoogleMobileAdsConsentController : Component
{
    /// <summary>Has test devices behave as if they were in <see cref="debugGeography"/>.</summary>
    public bool isTestingConsent { get; set; }

    public DebugGeography debugGeography { get; init; }

    /// <summary>Consent that was given in an earlier run counts.</summary>
    public bool CanRequestAds => Platform.CanRequestAds;

    public bool isPreloadingAdEnableForInspector => isTestingConsent;
    public bool isPreloadingAdDisableForInspector => !isTestingConsent;

    IAdConsent Platform { get; } = AdProviders.Consent;

    public void GatherConsent(Action<string?> onComplete)
    {
        Log.Info("Gathering consent.");
        var debugging = isTestingConsent ? new ConsentDebugging(debugGeography, AdMobController.TEST_DEVICE_IDS) : null;
        Platform.Update(new(IsUnderAge: false, debugging), error =>
        {
            if (error is not null || CanRequestAds)
                onComplete(error?.Message);
            else
                Platform.ShowFormIfRequired(formError => onComplete(formError?.Message));
        });
    }

    public void ShowPrivacyOptionsForm(Action<string?> onComplete)
    {
        Log.Info("Showing privacy options form.");
        Platform.ShowPrivacyOptions(error => onComplete(error?.Message));
    }

    public void ResetConsentInformation() => Platform.Reset();

    public void DisableTestingConsent() => isTestingConsent = SwitchButton.Off();

    public void EnableTestingConsent() => isTestingConsent = SwitchButton.On();
}
