using Quorinhold.App.Registry;

namespace Quorinhold.App.RateUs;

/// <summary>The stars of the rating prompt: five lead to the market, fewer to the feedback form.</summary>
sealed class RateUsScoreView : Component
{
    const int FirstHighStar = 2;

    /// <summary>The hint that goes with the first choice.</summary>
    public required SceneObject finger { get; init; }

    public required Label startKeyText { get; init; }
    public required IReadOnlyList<Toggle> stars { get; init; }

    /// <summary>The name of the text for each score.</summary>
    public required IReadOnlyList<string> starKeys { get; init; }

    public required Button RateUsBtn { get; init; }
    public required Button googleFromBtn { get; init; }
    public required Color lowRateColor { get; init; }
    public required Color HighRateColor { get; init; }

    static IVelmorRateUs Service => VelmorApp.Services.Require<IVelmorRateUs>();

    /// <param name="star">0 for one star.</param>
    public void SetScore(int star)
    {
        RateUsBtn.Interactable = googleFromBtn.Interactable = true;
        finger.Active = false;
        foreach (var (index, toggle) in stars.Index())
            toggle.IsOn = index <= star;

        startKeyText.Color = star >= FirstHighStar ? HighRateColor : lowRateColor;
        RateUsBtn.Owner.Active = star == stars.Count - 1;
        googleFromBtn.Owner.Active = !RateUsBtn.Owner.Active;
        ChangeLocalizeKey(star);
    }

    public void ChangeLocalizeKey(int star) => startKeyText.Localize(starKeys[star]);

    public void RateUs() => Service.RateUs();

    public void OpenGoogleForm() => Service.OpenGoogleForm();

    public void BackClicked() => Service.BackClicked();
}
