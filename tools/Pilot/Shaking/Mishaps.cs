using Quorinhold.Pilot.Headless;
using Velmor.Platform.Ads.StandIns;

namespace Quorinhold.Pilot.Shaking;

/// <summary>What befalls the game from outside: the window, the clock, the server and the end of the process.</summary>
sealed class Mishaps(HeadlessGame game, Dice dice, Diary diary)
{
    const double Day = 86400;

    /// <summary>The calls whose failure the game reports as an error by design. They are faults until an outage.</summary>
    static readonly string[] OutageErrors = ["SaveProfileAsync failed", "RPC call 'update_user_statistics' failed"];

    // Short lives try the start, and long ones give growth the time to show.
    TimeSpan endOfLife = TimeSpan.FromSeconds(dice.Spread(20, 3600));
    TimeSpan? endOfOutage;

    /// <summary>A game without a server is in an outage from its start.</summary>
    public void Begin()
    {
        if (game.IsOffline)
            Array.ForEach(OutageErrors, game.Log.AllowError);
    }

    /// <summary>Restarts the game when its life is up, and the server when its outage is.</summary>
    public void StrikeIfDue()
    {
        if (diary.Elapsed >= endOfOutage)
        {
            diary.Note("server start");
            game.Server?.Start();
            endOfOutage = null;
        }

        if (diary.Elapsed >= endOfLife || game.Loop.HasQuit)
            Relaunch();
    }

    public void StopServer()
    {
        if (game.Server is null || endOfOutage is not null)
            return;

        diary.Note("server stop");
        Array.ForEach(OutageErrors, game.Log.AllowError);
        game.Server.Stop();
        endOfOutage = diary.Elapsed + TimeSpan.FromSeconds(dice.Spread(1, 200));
    }

    public void Minimise()
    {
        var away = Span(0.1, dice.Chance(0.8) ? 120 : 2 * Day);
        diary.Note($"minimise for {away:c}");
        game.Minimise();
        game.Skip(away);
        game.Restore();
    }

    /// <summary>Forwards as a rule, but a device's clock can be set back too.</summary>
    public void JumpClock()
    {
        var leap = dice.Chance(0.85) ? Span(10, 40 * Day) : -Span(10, 2 * Day);
        diary.Note($"clock {leap:c}");
        game.Skip(leap);
    }

    public void SwitchLanguage()
    {
        var other = Locales.Available.First(locale => locale != Locales.Selected);
        diary.Note($"language {other.Code}");
        Locales.Selected = other;
    }

    public void ChangeAdSupply()
    {
        var network = dice.Pick<StandInNetwork>([LocalMobileAds.Current, LocalTapsell.Current]);
        network.Conduct = dice.Chance(0.5) ? AdConduct.Fill : dice.Pick(Enum.GetValues<AdConduct>());
        diary.Note($"ads {network.GetType().Name} {network.Conduct}");
    }

    void Relaunch()
    {
        var (isCrash, away) = (dice.Chance(0.5), Span(1, dice.Chance(0.6) ? 60 : 10 * Day));
        diary.Note($"{(isCrash ? "crash" : "restart")} {away:c}");
        if (isCrash)
            game.Crash(away);
        else
            game.Restart(away);
        endOfLife = diary.Elapsed + Span(0.5, 3600);
    }

    TimeSpan Span(double least, double most) => TimeSpan.FromSeconds(Math.Round(dice.Spread(least, most), 1));
}
