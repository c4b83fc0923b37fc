using Quorinhold.Services.Analytics;

namespace Quorinhold.Scenes.Services;

/// <summary>The services of the loading scene that report to the outside. They last for the whole run.</summary>
static class RemoteServices
{
    public static void BuildAnalytics()
    {
        var analytics = new SceneObject("Analytics");
        analytics.Add<VelmorAnalycticService>();
        analytics.Add<MotrixFirebaseAnalyticService>();
        analytics.Add<MotrixAppMetricaAnalyticService>();
    }
}
