using Quorinhold.App.Registry;

namespace Quorinhold.Monetization.Markets;

/// <param name="Version">The version's name.</param>
/// <param name="BuildId">The build's number, in decimal digits.</param>
sealed record BuildInfoUtility(string Version, string BuildId)
{
    /// <summary>This build's information, or null, with an error in the log, when the asset is missing.</summary>
    public static BuildInfoUtility? Instance
    {
        get
        {
            var info = ConfigAssets.Find<BuildInfoUtility>("BuildRuntimeInfoSettings");
            if (info is null)
            {
                Log.Error("You need create asset file before build from context menu "
                    + "\"Assets/Create/Build runtime info settings\"");
            }

            return info;
        }
    }
}

/// <param name="startupLocale">The code of the language for a player who has chosen none.</param>
/// <param name="schema">The scheme of the link by which a web payment returns to the game.</param>
/// <param name="host">The host of that link.</param>
sealed record StartupLocaleSO(string startupLocale, string schema, string host)
{
    public static StartupLocaleSO Load() => ConfigAssets.Load<StartupLocaleSO>("StartupLocaleSO");
}

static class CountryUtility
{
    public const string Iran = "Iran";

    /// <summary>The country of this build's market, whatever the device.</summary>
    public static string GetCurrentCountry() => Iran;
}
