using System.Globalization;
using System.Text.Json;
using Quorinhold.Services.Analytics;
using Velmor.Platform.Analytics;

namespace Quorinhold.Services.PlayFab;

/// <summary>
/// The user properties. A member's name is both the property's name and the preference key of its counter.
/// </summary>
enum PropertyKey
{
    viewVideo = 0,
    successGift = 1,
    rateUs = 2,
    openNotification = 3,
    zeroGoldNumber = 4,
    firstLogin = 5,
    lastLogin = 6,
}

// The crossword's plain events and user properties. What is meant for Firebase is dropped until that is ready.
sealed partial class PlayFabConnection
{
    const string InstallReportedKey = "InstallEvent_Mine";
    static readonly DateTime DayZero = new(2018, 1, 1);

    public bool fireBaseDependencyEnable { get; private set; }

    static IFirebase Firebase => AnalyticsProviders.Firebase;

    static string DayNumber => Math.Round((Clock.UtcNow - DayZero).TotalDays).ToString(CultureInfo.InvariantCulture);

    /// <summary>Sends an event to Firebase and AppMetrica.</summary>
    public void SendFirebaseAnalyticsEvent(string name)
    {
        SendFirebaseAnalyticsEvent(name, []);
        MotrixAppMetricaAnalyticService.Instance?.LogEvent(name);
    }

    /// <summary>Sends an event to Firebase alone.</summary>
    public void SendFirebaseAnalyticsEvent(string name, ReadOnlySpan<EventParameter> parameters)
    {
        if (fireBaseDependencyEnable)
            Firebase.LogEvent(name, parameters);
    }

    public void IncrementFirebaseUserProperty(PropertyKey proprty, int number)
    {
        if (!fireBaseDependencyEnable)
            return;

        var name = proprty.ToString();
        var total = Preferences.GetInt(name) + number;
        Firebase.SetUserProperty(name, total.ToString(CultureInfo.InvariantCulture));
        Preferences.SetInt(name, total);
    }

    public void SetFirebaseUserProperty(string key, string value)
    {
        if (fireBaseDependencyEnable)
            Firebase.SetUserProperty(key, value);
    }

    public void LastLoginFirebaseUserProperty() => SetFirebaseUserProperty(nameof(PropertyKey.lastLogin), DayNumber);

    /// <summary>Reports the install, once for each device.</summary>
    public void FirstLoginFirebaseUserProperty()
    {
        if (Preferences.GetInt(InstallReportedKey) != 0)
            return;

        LogInstallSource();
        Preferences.SetInt(InstallReportedKey, 1);
        SetFirebaseUserProperty(nameof(PropertyKey.firstLogin), DayNumber);
    }

    public void SetFireBaseEnable()
    {
        fireBaseDependencyEnable = true;
        FirstLoginFirebaseUserProperty();
    }

    public void LogInstallSource() => MotrixFirebaseAnalyticService.ReportInstallSource();

    public void SetCustomCrashlyticsKey(string key, string value) => Firebase.SetCrashKey(key, value);

    /// <summary>
    /// Reports a price in dollars after the market's fee. Without an exchange rate it reports nothing.
    /// </summary>
    public void LogPurchaseEvent(float value, string itemName)
    {
        var rateText = titleData?.GetValueOrDefault(TitleDataKey.DollarExchangeRate);
        if (!int.TryParse(rateText, CultureInfo.InvariantCulture, out var rate) || rate <= 0)
            return;

        var dollars = value / rate - GetMarketPurchaseFee() * (value / rate) / 100;
        Firebase.LogEvent(
            "purchase",
            new("affiliation", market),
            new("currency", "USD"),
            new("value", (double)dollars),
            new("item_name", itemName));
    }

    /// <summary>The percentage that this build's market takes; 0 when the title data does not say.</summary>
    public float GetMarketPurchaseFee()
    {
        try
        {
            var table = titleData?.GetValueOrDefault(TitleDataKey.MarketPurchaseFee) ?? "{}";
            var fees = pluginPlayfab.DeserializeObject<Dictionary<string, int>>(table) ?? [];
            return fees.GetValueOrDefault(market, fees.GetValueOrDefault("DEFAULT"));
        }
        catch (JsonException fault)
        {
            Log.Warning($"The title data's market fees are unreadable: {fault.Message}");
            return 0;
        }
    }

    /// <summary>Firebase is usually ready before the menu exists, so its event alone would be missed.</summary>
    void FollowFirebase()
    {
        if (MotrixFirebaseAnalyticService.Instance is not { } sink)
            return;

        if (sink.firebaseInitialized)
            SetFireBaseEnable();
        else
            sink.onFirebaseInit += SetFireBaseEnable;
    }
}
