using Quorinhold.Monetization.Ads;
using Quorinhold.Scenes.Ads;
using Quorinhold.Scenes.Services;
using Velmor.Engine;
using Velmor.Platform.Ads;
using Velmor.Platform.Ads.StandIns;

namespace Quorinhold.Tests.Ads;

/// <summary>The ad services and analytics, and nothing else of the game.</summary>
public abstract class AdTest() : GameTest(Offline with { HasAppOpenAds = true, Locale = Locale.English })
{
    private protected static AdMobController Ads => AdMobController.Required;

    protected static LocalMobileAds AdMob => LocalMobileAds.Current;

    protected static LocalTapsell Tapsell => LocalTapsell.Current;

    /// <summary>How often <see cref="Callback"/> has run.</summary>
    protected int Calls { get; private set; }

    protected void Callback() => Calls++;

    /// <summary>
    /// Starts, and gives both networks the time to load all but the formats that the first one lacks.
    /// </summary>
    protected void StartAds(params AdFormat[] lacking)
    {
        foreach (var format in lacking)
            AdMob.Exceptions[format] = AdConduct.NoFill;
        StartScene(() =>
        {
            RemoteServices.BuildAnalytics();
            AdServices.Build();
        });
        Game.Wait(2);
    }

    /// <summary>Watches the ad that is up to its end, and closes it.</summary>
    protected void Watch()
    {
        Game.Until("AdDone");
        Game.Tap("AdDone");
        Game.UntilGone("AdDone");
    }

    protected string Reported()
    {
        Game.Wait(2);
        var path = Path.Combine(Game.DataPath, "analytics", "firebase.jsonl");
        using var log = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd();
    }
}
