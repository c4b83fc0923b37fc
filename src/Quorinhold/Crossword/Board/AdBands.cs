using Quorinhold.Crossword.Model;
using Quorinhold.Monetization.Ads;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Crossword.Board;

/// <summary>
/// Asks the ad gate for an interstitial once in each quarter of a level, but not in its first minute.
/// </summary>
sealed class AdBands : Component
{
    const int Bands = 4;
    const float QuietSeconds = 60;

    double levelBegan;

    public required BoardPlay Play { get; init; }

    /// <summary>A level begins.</summary>
    public void ForgetBands()
    {
        levelBegan = Clock.Time;
        QuorinholdAdController.Instance?.imageADShowd = 0;
    }

    protected override void OnCreate()
    {
        ForgetBands();
        Play.Moved += OnMoved;
    }

    void OnMoved(Puzzle puzzle)
    {
        var band = (int)(puzzle.Progress * Bands);
        var isTooEarly = Clock.Time - levelBegan < QuietSeconds;
        if (puzzle.IsSolved || isTooEarly || PlayFabConnection.Instance is not { AllowAds: true })
            return;

        if (QuorinholdAdController.Instance is { } gate && band > gate.imageADShowd)
        {
            gate.imageADShowd = band;
            gate.PlayBanner();
        }
    }
}
