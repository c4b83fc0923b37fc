using Quorinhold.App.Registry;
using Velmor.Platform.Analytics;

namespace Quorinhold.Services.Analytics;

static class AppMetricaActivator
{
    /// <summary>The start hook that switches AppMetrica on before the first scene.</summary>
    public static void Activate()
    {
        var config = AppMetricaConfigScriptableObject.Instance;
        AnalyticsProviders.AppMetrica.Activate(new(
            config.API_Key,
            config.LocationTracking,
            config.CrashReporting,
            config.Logs,
            config.DataSendingEnabled,
            config.SessionTimeout,
            FirstActivationAsUpdate: false));
    }
}

sealed class AppMetricaConfigScriptableObject : PackageConfigSO
{
    public static AppMetricaConfigScriptableObject Instance =>
        ConfigAssets.Load<AppMetricaConfigScriptableObject>("AppMetricaConfig");

    public string API_Key { get; init; } = "";

    public bool CrashReporting { get; init; } = true;

    /// <summary>In seconds.</summary>
    public int SessionTimeout { get; init; } = 10;

    public bool LocationTracking { get; init; } = true;

    public bool Logs { get; init; }

    public bool DataSendingEnabled { get; init; } = true;
}
