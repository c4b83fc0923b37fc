using Quorinhold.Scenes.Kit;

namespace Quorinhold.Monetization.Ads.Overlays;

/// <summary>
/// The bar that warns of an ad. Its object is built active, and from then on is active only while it runs.
/// </summary>
sealed class AdTimerScript : SceneSingleton<AdTimerScript>
{
    public const float Seconds = 5;

    /// <summary>It stops just short, so that the text never gets to the last second.</summary>
    const float EndsAt = 4.9f;

    public required Graphic slider { get; init; }
    public required Label text { get; init; }

    public void Show()
    {
        Owner.Active = true;
        StartRoutine(Count());
    }

    public void ResetState()
    {
        slider.FillAmount = 0;
        SetText(0);
    }

    public void SetText(float seconds) => text.Text = $"0:0{(int)seconds}";

    protected override void OnClaimed() => Owner.Active = false;

    IEnumerable<Task?> Count()
    {
        ResetState();
        for (var elapsed = 0f; elapsed < EndsAt;)
        {
            elapsed += Clock.Delta;
            slider.FillAmount = elapsed / Seconds;
            SetText(Math.Min(elapsed, EndsAt));
            yield return null;
        }

        Owner.Active = false;
    }
}

/// <summary>Leads up to an ad, so that it does not cut in unannounced: the countdown, then a splash.</summary>
sealed class ShowTimerThenPlayAd : SceneSingleton<ShowTimerThenPlayAd>
{
    const float SplashSeconds = 1;
    const float SplashFadeSeconds = 0.1f;

    public required View splashImage { get; init; }
    public required AdTimerScript adTimer { get; init; }

    /// <summary>Cancelled, without the callback, when this component is destroyed.</summary>
    /// <param name="isCalledOff">Ends the countdown early; neither the splash nor the callback follows then.</param>
    public async Task ShowAdLoading(Action? onShowed, Func<bool>? isCalledOff = null)
    {
        adTimer.Show();
        await Wait.Until(() => !adTimer.Owner.IsActiveInScene || isCalledOff?.Invoke() == true, Lifetime);
        adTimer.Owner.Active = false;

        // The ad covers the screen: it waits until it would take no tap meant for something else.
        await Wait.Until(() => isCalledOff?.Invoke() == true || Interruptions.TryClaim(), Lifetime);
        if (isCalledOff?.Invoke() == true)
            return;

        splashImage.Show();
        await Wait.Seconds(SplashSeconds, Lifetime);
        splashImage.Hide();
        await Wait.Seconds(SplashFadeSeconds, Lifetime);
        if (isCalledOff?.Invoke() != true)
            onShowed?.Invoke();
    }

    public void Test() => ShowAdLoading(null).Forget();
}
