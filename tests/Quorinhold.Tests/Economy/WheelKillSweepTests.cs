/*
 * Puts a spin of the daily wheel through Sweep, observing the coins together with whether the
 * wheel can be spun. The two must move as one: coins paid while the wheel is still open, or a
 * closed wheel without its coins, match neither state and fail.
 */
using Quorinhold.Economy;
using Quorinhold.Meta.Daily;
using Quorinhold.Pilot.Headless;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Tests.Economy;

/// <summary>The daily wheel, ended at frames after it pays: its coins come once, and so does the wheel.</summary>
public sealed class WheelKillSweepTests() : KillSweep(Online with { ShowsDaily = true })
{
    static WheelOfFortune Wheel => PlayFabConnection.Required.dailyReward;

    protected override CrashMode Ending => CrashMode.Soft;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spin_of_the_wheel(bool serverDown) => Sweep(
        serverDown,
        start: () =>
        {
            Game.Start();
            Game.Until(() => MyClock.Instance is { timeIsAvailabe: true });
            Game.Restart();
        },
        ready: () =>
        {
            // If the last round kept its spin, the wheel is used up for the day and a day is
            // skipped; if the spin was lost, it is still open.
            if (!Game.TryUntil(() => Game.CanTap("Spin"), seconds: 15))
                Game.Skip(TimeSpan.FromDays(1));
            Game.Until(() => Game.CanTap("Spin"));
            PlayFabConnection.Required.AllowAds = false;
        },
        observe: () => (ZYVService.CurrencyService.GetCurrencyBalance("coin"), Game.CanTap("Spin")),
        trigger: () =>
        {
            var paid = false;
            Wheel.reward += _ => paid = true;
            Game.Tap("Spin");
            // Waiting for the payment makes Sweep count its frames from there and not from the
            // tap. It also means that stopItem is set when gives reads it.
            Game.Until(() => paid);
        },
        gives: before => (before.Item1 + Wheel.stopItem!.reward, false),
        reopen: () =>
        {
            Game.Until(() => MyClock.Instance is { timeIsAvailabe: true });
            // The result is dropped because a used wheel rightly never opens; the wait only gives
            // an open one time to show.
            Game.TryUntil(() => Game.CanTap("Spin"), seconds: 15);
        });
}
