using Velmor.Engine;
using Velmor.Platform.Ads.StandIns;

namespace Velmor.Platform.Ads;

/// <summary>The ad services of this run. Unless a host sets others, they show placeholders and send nothing.</summary>
public static class AdProviders
{
    static readonly RunLocal<IMobileAds> MobileAdsOfRun = new(static () => LocalMobileAds.Current);
    static readonly RunLocal<IAdConsent> ConsentOfRun = new(static () => LocalAdConsent.Current);
    static readonly RunLocal<ITapsell> TapsellOfRun = new(static () => LocalTapsell.Current);

    public static IMobileAds MobileAds
    {
        get => MobileAdsOfRun.Value;
        set => MobileAdsOfRun.Value = value;
    }

    public static IAdConsent Consent
    {
        get => ConsentOfRun.Value;
        set => ConsentOfRun.Value = value;
    }

    public static ITapsell Tapsell
    {
        get => TapsellOfRun.Value;
        set => TapsellOfRun.Value = value;
    }
}
