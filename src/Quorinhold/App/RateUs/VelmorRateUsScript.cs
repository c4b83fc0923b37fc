using Quorinhold.App.Registry;
using Quorinhold.App.Startup;
using Quorinhold.Monetization.Markets;

namespace Quorinhold.App.RateUs;

interface IVelmorRateUs
{
    /// <summary>Offers the prompt until the player has gone to the rating page, or regardless when forced.</summary>
    void ShowRateForm(bool forceShow);

    void RateUs();

    void OpenGoogleForm();

    void BackClicked();
}

/// <summary>Remembers the player's last answer to the rating prompt, and follows it up.</summary>
sealed class VelmorRateUsScript : Component, IVelmorRateUs
{
    const string Rated = "rate";
    const string WroteToUs = "googleForm";
    const string Left = "backClicked";

    /// <summary>The signal that shows the prompt.</summary>
    public required SignalId signalSender { get; init; }

    public string ratePrefsKey { get; init; } = "rateKeys";

    public string googleFormAddress { get; init; } = MarketLinks.Instance.FeedbackForm;

    public bool IsAlreadyRateUs() => Preferences.GetString(ratePrefsKey) is not ("" or WroteToUs or Left);

    public void ShowRateForm(bool forceShow)
    {
        if (forceShow || !IsAlreadyRateUs())
            Signals.Send(signalSender);
    }

    public void RateUs() => Answer(Rated, MarketIntentFactory.GetMarketIntent().Rate);

    public void OpenGoogleForm() => Answer(WroteToUs, () => LinkOpener.Open(googleFormAddress));

    public void BackClicked() => Answer(Left);

    protected override void OnCreate() => VelmorApp.Services.Register<IVelmorRateUs>(this);

    void Answer(string answer, Action? followUp = null)
    {
        Preferences.SetString(ratePrefsKey, answer);
        followUp?.Invoke();
        Signals.Send(InputEventSystem.BackButton);
    }
}
