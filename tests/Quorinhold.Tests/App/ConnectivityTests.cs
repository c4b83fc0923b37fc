/*
 * Polls a loopback site with an InternetChecker and checks when it asks, whom it asks and what it
 * reports. The site logs each HEAD request with the game clock in probes and answers 204 only to
 * the name held in answering, 503 to others. A test steers the site through that field, calls
 * StartPolling, lets game time pass, and then reads Gaps, probes and changes.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Quorinhold.App.Connectivity;
using Quorinhold.Scenes;

namespace Quorinhold.Tests.App;

public sealed class ConnectivityTests : GameTest
{
    readonly LoopbackSite site;
    readonly InternetChecker checker;
    readonly ConcurrentQueue<(string Name, double Time)> probes = [];
    readonly List<bool> changes = [];
    /// <summary>
    /// Written by the test and read by the request handler, which may run on another thread.
    /// </summary>
    volatile string answering = "first";

    public ConnectivityTests() : base(Online)
    {
        site = new LoopbackSite(routes => routes.MapMethods("/{name}", ["HEAD"], (string name) =>
        {
            probes.Enqueue((name, Clock.Time));
            return Results.StatusCode(name == answering ? 204 : 503);
        }));
        // Added disabled, so that the subscription below and a test's own answering are in place
        // before the first request.
        checker = Service.Add(new InternetChecker
        {
            testUrls = [$"{site.Address}/first", $"{site.Address}/second"],
            timeout = 60,
            Enabled = false,
        });
        checker.OnInternetStatusChanged += changes.Add;
    }

    /// <summary>The whole seconds between one request and the next.</summary>
    IEnumerable<int> Gaps => probes.Zip(probes.Skip(1), (one, next) => (int)Math.Round(next.Time - one.Time));

    public override void Dispose()
    {
        site.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_change_is_followed_by_24_quick_checks_and_only_then_by_the_slow_interval()
    {
        StartPolling();
        checker.SetCheckInterval(40);
        checker.SetCheckInterval(0);

        // 24 gaps of 5 and two of 40 make 200 seconds, so 205 takes in the last request and no
        // further one. The gaps of 40 also show that the interval of 0 did not replace it.
        Game.Wait(205);

        Assert.Equal([.. Enumerable.Repeat(5, 24), 40, 40], Gaps);
        Assert.Equal([true], changes);
    }

    [Fact]
    public void An_offline_start_is_silent_and_slow_and_tries_each_address_twice_until_one_answers()
    {
        answering = "none";
        StartPolling();
        Game.Wait(29);
        Assert.Empty(changes);

        answering = "second";
        Game.Wait(4);

        Assert.Equal(
            ["first", "first", "second", "second", "first", "first", "second"], probes.Select(probe => probe.Name));
        Assert.Equal(30, Gaps.Max());
        Assert.Equal([true], changes);
    }

    [Fact]
    public void A_forced_check_reports_a_change_once_and_a_disabled_checker_asks_nothing()
    {
        StartPolling();
        Game.Until(checker.IsConnected);

        answering = "none";
        Assert.False(Game.Await(checker.ForceCheckNowAsync()));
        // Quick checks come every 5 seconds after a change, so at least one more fails in these 9
        // and must not report false again.
        Game.Wait(9);
        Assert.Equal([true, false], changes);

        checker.Enabled = false;
        probes.Clear();
        Game.Wait(60);
        Assert.Empty(probes);
    }

    void StartPolling()
    {
        Game.Step();
        checker.Enabled = true;
    }
}
