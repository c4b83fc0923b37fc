using System.Text.Json.Serialization;
using Quorinhold.App.Connectivity;
using Quorinhold.App.Language;
using Quorinhold.App.Splash;
using Quorinhold.Backend;
using Quorinhold.Crossword.Model;
using Quorinhold.Economy;
using Quorinhold.Hokm.Bots;
using Quorinhold.Hokm.Rules;
using Quorinhold.Meta.Leaderboards;
using Quorinhold.Meta.Levels;
using Quorinhold.Meta.Profiles;
using Quorinhold.Meta.Rewards;
using Quorinhold.Monetization.Ads;
using Quorinhold.Monetization.Markets;
using Quorinhold.Monetization.Stores;
using Quorinhold.Scenes.Ads;
using Quorinhold.Scenes.Daily;
using Quorinhold.Scenes.Stores;
using Quorinhold.Services.Analytics;
using Quorinhold.Services.Notifications;
using Quorinhold.Services.PlayFab;
using Velmor.Platform;

namespace Quorinhold.App.Registry;

/// <summary>
/// The shapes of the files under content/config, written at build time: a start-up reads a few dozen of them, and
/// working each shape out by reflection on its first read cost several frames. A member with a default that a file
/// may leave out is settable, not init-only: these shapes would set an init-only one to nothing.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AdSettings))]
[JsonSerializable(typeof(AdUnitConfig))]
[JsonSerializable(typeof(AppMetricaConfigScriptableObject))]
[JsonSerializable(typeof(BotDatabase))]
[JsonSerializable(typeof(BuildInfoUtility))]
[JsonSerializable(typeof(ConnectivitySettings))]
[JsonSerializable(typeof(ConstStringList))]
[JsonSerializable(typeof(GameConfigSO))]
[JsonSerializable(typeof(GeoDataSO))]
[JsonSerializable(typeof(HokmConfig))]
[JsonSerializable(typeof(LeaderboardConfig))]
[JsonSerializable(typeof(LevelFile))]
[JsonSerializable(typeof(LevelTable))]
[JsonSerializable(typeof(MarketLinks))]
[JsonSerializable(typeof(StoreServices.MarketSettings))]
[JsonSerializable(typeof(NakamaScriptableConfig))]
[JsonSerializable(typeof(NativeSplashSettings))]
[JsonSerializable(typeof(NotificationConfigSO))]
[JsonSerializable(typeof(PlayerServiceSettings))]
[JsonSerializable(typeof(ProducPricePackages))]
[JsonSerializable(typeof(ProfileScriptableObject))]
[JsonSerializable(typeof(RewardViewServiceSO))]
[JsonSerializable(typeof(ObscuredPreferences.Settings))]
[JsonSerializable(typeof(StartupLocaleConfig))]
[JsonSerializable(typeof(StartupLocaleSO))]
[JsonSerializable(typeof(WheelScreen.WheelSettings))]
sealed partial class ContentJson : JsonSerializerContext
{
    /// <summary>Hands the shapes of the game's and its platform's content files to the reader of content.</summary>
    public static void Describe()
    {
        Assets.DescribeJson(Default);
        Assets.DescribeJson(PlatformContentJson.Default);
    }
}
