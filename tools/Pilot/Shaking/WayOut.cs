using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Shaking;

/// <summary>Gets back to the main menu by the controls that a player would try.</summary>
sealed class WayOut(HeadlessGame game, Fingers fingers)
{
    const int Attempts = 90;

    /// <summary>Long enough for passing things, such as flying coins and toasts, to be gone.</summary>
    const double RestSeconds = 4;

    /// <summary>In order of preference. Where none is within reach, the back key is pressed.</summary>
    static readonly string[] Exits =
    [
        "ConfirmLeave", "Leave", "GiveUpMatch", "CancelSearch", "BackToMenu", "ToMenu", "AdDone", "CloseAd",
        "AcceptAds", "CancelPayment", "Claim", "ClaimPeriod", "Spin", "RateLater", "Ok", "Close", "LeaveHokm", "Back",
    ];

    bool IsHome => game.CanTap("Home/Hokm");

    public void Take()
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (IsHome)
            {
                game.Wait(RestSeconds);
                if (IsHome)
                    return;
            }

            if (!Exits.Any(exit => fingers.TryTap(exit)))
                fingers.Back();
            game.Wait(0.7);
        }

        throw new PilotException("There is no way back to the main menu.");
    }
}
