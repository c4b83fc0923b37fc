/*
 * Sends events, purchases and ad revenue through IAnalyticService and reads back the lines that
 * the Firebase and AppMetrica sinks have logged. The constructor activates AppMetrica and
 * assembles the analytics objects, and xUnit runs it anew for each test. Firebase gets ready some
 * time later, while AppMetrica takes events from the start, so the same event can reach one log
 * and not the other. Parameters come from AnalyticsKeyValue.Get, which hands out records again
 * once an event has been sent.
 */
using Quorinhold.App.Registry;
using Quorinhold.Scenes.Services;
using Quorinhold.Services.Analytics;

namespace Quorinhold.Tests.Services;

public sealed class AnalyticsTests : GameTest
{
    public AnalyticsTests()
    {
        AppMetricaActivator.Activate();
        Stage.Assemble(RemoteServices.BuildAnalytics);
    }

    static IAnalyticService Analytics => VelmorApp.Services.Require<IAnalyticService>();

    [Fact]
    public void AnEventReachesFirebaseOnlyOnceThatIsReadyAndGivesItsRecordsBack()
    {
        // Sent before Firebase is ready, the event is dropped there and not delivered later, but
        // AppMetrica has it as the line before "late".
        Analytics.SendAnalyticEvent("early");
        Game.Until(() => MotrixFirebaseAnalyticService.Required.firebaseInitialized);
        var last = AnalyticsKeyValue.Get("n", 2.5);
        // The name n comes twice and one name is empty. Firebase gets a list and keeps all three
        // in order; AppMetrica gets an object, in which the last n, 2.5, wins and the empty name
        // is left out.
        Analytics.SendAnalyticEvent("late", AnalyticsKeyValue.Get("n", 1), AnalyticsKeyValue.Get("", "x"), last);

        Assert.DoesNotContain(Game.AnalyticsLog("firebase"), line => line.Contains("early"));
        Assert.EndsWith(
            """[{"name":"n","value":1},{"name":"","value":"x"},{"name":"n","value":2.5}]}""",
            Game.AnalyticsLog("firebase")[^1]);
        Assert.EndsWith("\"early\",\"data\":{}}", Game.AnalyticsLog("appmetrica")[^2]);
        Assert.EndsWith("""{"n":2.5}}""", Game.AnalyticsLog("appmetrica")[^1]);
        // The next Get returns the very record sent above, now with new contents, so a caller must
        // not hold on to a record after sending it.
        Assert.Same(last, AnalyticsKeyValue.Get("next", "event"));
    }

    /// <summary>Every kind of value that a parameter carries has its shape made at build time; a missing one throws.</summary>
    [Fact]
    public void AnEventsParametersReachAppMetricaAsNumbersOrInvariantText()
    {
        // The long exceeds the range of an int and must stay a number. NaN has no form in JSON and
        // goes as text, as does a decimal passed as an object, while null becomes an empty text.
        Analytics.SendAnalyticEvent(
            "kinds", AnalyticsKeyValue.Get("coins", 1_500_000_000_000L), AnalyticsKeyValue.Get("share", 0.125),
            AnalyticsKeyValue.Get("none", double.NaN), AnalyticsKeyValue.Get("price", (object)4.5m),
            AnalyticsKeyValue.Get("map", (string?)null), AnalyticsKeyValue.Get("seat", 3));

        Assert.EndsWith(
            """{"coins":1500000000000,"share":0.125,"none":"NaN","price":"4.5","map":"","seat":3}}""",
            Game.AnalyticsLog("appmetrica")[^1]);
    }

    [Theory]
    [InlineData(2.5f, 2_500_000)]
    [InlineData(19.99f, 19_990_000)]
    public void APurchaseIsReportedToAppMetricaInMillionths(float dollars, long micros)
    {
        // As a float, 19.99 is slightly less, about 19.9899998; cutting off after multiplying by a
        // million would give 19989999, so the result has to be rounded.
        Analytics.SendPurchaseEvent("coin1", "", dollars, 0, "order", "USD");

        Assert.Contains($"\"priceMicros\":{micros},", Game.AnalyticsLog("appmetrica")[^1]);
    }

    [Fact]
    public void AnAdsRevenueIsReportedToAppMetricaWithItsKindByName()
    {
        Analytics.TrackAdRevenue(
            0.25, "house", "banner-1", "board", IAnalyticService.AdType.Banner, "USD", "estimated");

        var line = Game.AnalyticsLog("appmetrica")[^1];
        Assert.Contains("\"kind\":\"ad_revenue\",\"data\":{\"value\":0.25,\"currency\":\"USD\",", line);
        Assert.EndsWith("\"precision\":\"estimated\",\"adType\":\"Banner\"}}", line);
    }

    [Fact]
    public void ASecondAnalyticsObjectLeavesTheFirstInCharge()
    {
        var (service, sink) = (Analytics, MotrixAppMetricaAnalyticService.Required);

        Stage.Assemble(RemoteServices.BuildAnalytics);
        // The frame gives the second set of objects the chance to take over before the references
        // are compared.
        Game.Step();

        Assert.Same(service, Analytics);
        Assert.Same(sink, MotrixAppMetricaAnalyticService.Instance);
    }
}
