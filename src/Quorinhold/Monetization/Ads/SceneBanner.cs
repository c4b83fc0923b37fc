using Quorinhold.App.Registry;
using Quorinhold.Scenes.Ads;

namespace Quorinhold.Monetization.Ads;

/// <summary>Has the banner up from the moment that ads have started until its own scene goes.</summary>
sealed class SceneBanner : Component
{
    /// <summary>
    /// The margins that a scene with a banner has in its first frame: once ads have started, its banner is asked for as
    /// the scene starts, and the banner's room is kept from then on. A screen that opens it can have its pictures
    /// made at the size at which that frame draws them.
    /// </summary>
    public static Insets Margins() =>
        VelmorApp.Services.Get<IAdController>() is { isInitilized: true }
        && AdMobController.Instance is { BannerViewController.enableBanner: true }
            ? AdRoom.Current.With(AdRoom.Height(AdaptiveBannerSize.Portrait().Height), BannerViewController.Position)
            : Screen.Current.Margins;

    protected override void OnStart()
    {
        if (VelmorApp.Services.Get<IAdController>() is not { } ads)
            return;

        ads.OnInit += ads.ShowBanner;
        if (ads.isInitilized)
            ads.ShowBanner();
        WhenDestroyed(() =>
        {
            ads.OnInit -= ads.ShowBanner;
            ads.OrAbsent()?.HideBanner();
        });
    }
}
