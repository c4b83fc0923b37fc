using Quorinhold.App.Registry;

namespace Quorinhold.Monetization.Ads;

/// <summary>Has the banner up from the moment that ads have started until its own scene goes.</summary>
sealed class SceneBanner : Component
{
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
