/*
 * Switches AppMetrica on with the settings stored in the AppMetricaConfig asset. Activate has to
 * run before the AppMetrica sink sends its first report, since that sink does no activation of its
 * own.
 */
using Quorinhold.App.Registry;
using Velmor.Platform.Analytics;

namespace Quorinhold.Services.Analytics;

static class AppMetricaActivator
{
    /// <summary>The start hook that switches AppMetrica on before the first scene.</summary>
    public static void Activate()
    {
        var config = AppMetricaConfigScriptableObject.Instance;
        // Everything comes from the asset except FirstActivationAsUpdate, which is fixed here.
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

    public string API_Key { get; set; } = "";

    public bool CrashReporting { get; set; } = true;

    /// <summary>In seconds.</summary>
    public int SessionTimeout { get; set; } = 10;

    public bool LocationTracking { get; set; } = true;

    /// <summary>
    /// Defaults to false, unlike the other switches here, so logging must be asked for.
    /// </summary>
    public bool Logs { get; init; }

    public bool DataSendingEnabled { get; set; } = true;
}
