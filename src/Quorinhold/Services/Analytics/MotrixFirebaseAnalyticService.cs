/*
 * Turns reports into Firebase events. OnStart launches Initialise, which checks Firebase's
 * dependencies, switches collection on and sets firebaseInitialized. Logins, custom events and
 * item purchases test that flag, while screens, clicks, ad revenue and user properties go straight
 * to Firebase. Purchases pass through AsReported first, which may change both value and currency.
 */
using System.Runtime.InteropServices;
using Quorinhold.Monetization.Markets;
using Velmor.Platform.Analytics;

namespace Quorinhold.Services.Analytics;

/// <summary>Reports to Firebase. Logins, custom events and purchases are dropped until Firebase is ready.</summary>
sealed class MotrixFirebaseAnalyticService : AnalyticsSink<MotrixFirebaseAnalyticService>, IAnalyticService
{
    /// <summary>
    /// Reused by each custom event to spare a new list, and so cleared before filling.
    /// </summary>
    readonly List<EventParameter> parameters = [];

    /// <summary>
    /// Raised when initialisation succeeds. A handler added later is not called, so check
    /// firebaseInitialized as well.
    /// </summary>
    public event Action? onFirebaseInit;

    public event Action? onFirebaseFailedInit;

    public bool firebaseInitialized { get; private set; }

    /// <summary>
    /// Also holds UnavailableOther until the check has finished, so that value alone does not prove
    /// a failure.
    /// </summary>
    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;

    static IFirebase Firebase => AnalyticsProviders.Firebase;

    /// <summary>Tells Firebase which market the game was installed from.</summary>
    public static void ReportInstallSource()
    {
        // Both events below carry the same three parameters. The method is static and does not
        // consult firebaseInitialized.
        EventParameter[] source =
            [new("source", MarketsName.MYKETT), new("medium", "Market"), new("campaign", "Publish")];
        Firebase.LogEvent("campaign_details", source);
        Firebase.LogEvent("app_open", source);
    }

    public void SendLoginEvent(string loginMethod)
    {
        if (firebaseInitialized)
            Firebase.LogEvent("login", new EventParameter("login", loginMethod));
    }

    /// <summary>Shares go to AppMetrica only.</summary>
    public void SendShareEvent(string content) { }

    public void SendAnalyticEvent(string eventName, params AnalyticsKeyValue[] values)
    {
        if (!firebaseInitialized)
            return;

        parameters.Clear();
        // OfType skips null entries in the array.
        foreach (var record in values.OfType<AnalyticsKeyValue>())
            parameters.Add(new(record.key, ValueOf(record)));
        // The span points into the list's own storage without a copy, so the list must not change
        // while the call runs.
        Firebase.LogEvent(eventName, CollectionsMarshal.AsSpan(parameters));
    }

    public void SendPurchaseEvent(
        string itemName, string coupon, float value, long tax, string transactionId, string currency)
    {
        if (!firebaseInitialized)
            return;

        (value, currency) = AsReported(value, currency);
        // The float is widened to double to match the other numeric values sent.
        EventParameter[] amount = [new("currency", currency), new("value", (double)value)];
        // In the tomans-as-dollars mode only currency and value go out: AsReported has converted
        // the value but not the tax. Otherwise the order is coupon, currency, value, tax.
        Firebase.LogEvent(
            "purchase", sendTomanAsUSD_pelluxStyle ? amount : [new("coupon", coupon), .. amount, new("tax", tax)]);
        TracePurchase("Firebase", itemName, value, currency);
    }

    public void SendPurchaseEvent(long value, long tax, string currency) =>
        throw new NotImplementedException("Firebase takes a purchase only with its item.");

    public void LogScreenView(string screenClass, string screenName)
    {
        // One array serves Firebase's standard screen_view event and the game's own
        // ScreenViewChanged.
        EventParameter[] screen = [new("screen_name", screenName), new("screen_class", screenClass)];
        Firebase.LogEvent("screen_view", screen);
        Firebase.LogEvent("ScreenViewChanged", screen);
    }

    /// <summary>
    /// Callers without a screen class all report under this fixed one.
    /// </summary>
    public void LogScreenView(string screenName) => LogScreenView("MessagingMotrixPlayerActivity", screenName);

    public void LogButtonClickEvent(string value) =>
        Firebase.LogEvent("ButtonClick", new EventParameter("name", value));

    public void LogEvent(string value) => Firebase.LogEvent(value);

    public void LogInstallSource() => ReportInstallSource();

    public void SetFirebaseUserProperty(string key, string value) => Firebase.SetUserProperty(key, value);

    /// <summary>
    /// The ad format is the enum member's name, so AdType.Rewarded is sent as "Rewarded".
    /// </summary>
    public void TrackAdRevenue(
        double value, string adNetwork, string adUnit, string adSource, IAnalyticService.AdType adType, string currency,
        string percision) => Firebase.LogEvent(
        "ad_impression",
        new("ad_platform", adNetwork),
        new("ad_source", adSource),
        new("ad_unit_name", adUnit),
        new("ad_format", adType.ToString()),
        new("value", value),
        new("currency", currency),
        new("ad_preciseType", percision));

    public void TrackPurchaseRevenue(params AnalyticsKeyValue[] values) =>
        throw new NotImplementedException("Firebase takes revenue only as a purchase event.");

    /// <summary>
    /// Start does not wait for the dependency check; guarded reports made before it ends are
    /// dropped, not queued.
    /// </summary>
    protected override void OnStart() => Initialise().Forget();

    async Task Initialise()
    {
        dependencyStatus = await Firebase.CheckDependencies();
        if (dependencyStatus != DependencyStatus.Available)
        {
            // The log line depends on isDebug, but dependencyStatus and the failure event tell of
            // the problem in either case.
            if (isDebug)
                Log.Error($"Could not resolve all Firebase dependencies: {dependencyStatus}");
            Log.GuardEach(onFirebaseFailedInit);
            return;
        }

        Trace($"resolve all Firebase dependencies {dependencyStatus}");
        Firebase.EnableCollection();
        // Set before the event is raised, so that a handler can already send guarded reports.
        firebaseInitialized = true;
        Log.GuardEach(onFirebaseInit);
    }
}
