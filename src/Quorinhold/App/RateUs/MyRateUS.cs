using System.Text.Json;
using Quorinhold.Monetization.Markets;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.App.RateUs;

/// <summary>The answers that the player has given to the crossword's prompt.</summary>
sealed record RateUsState(bool rate = false, bool later = false, bool notAtAll = false);

/// <summary>
/// The crossword's request for a rating: once a run at most, until it is granted or refused for good.
/// </summary>
sealed class MyRateUS : PersistentSingleton<MyRateUS>
{
    public required View Panel { get; init; }
    public required string myPrefesKey { get; init; }
    public string packageName { get; init; } = MarketIntentFactory.PackageName;

    public RateUsState state { get; private set; } = new();

    public void ShowRateUs()
    {
        if (state.rate || state.notAtAll)
            return;

        PlayFabConnection.Instance?.showdRateUsRequest = true;
        Panel.Show();
    }

    public void _YesIwantVote()
    {
        Answer(state with { rate = true });
        BazarIntent.RateUS(packageName);
        PlayFabConnection.Instance?.IncrementFirebaseUserProperty(PropertyKey.rateUs, 1);
    }

    public void _NotAtAll() => Answer(state with { notAtAll = true });

    public void _Later() => Answer(state with { later = true });

    public void DisableRateUs() => Panel.Hide();

    /// <summary>Hides the panel at once.</summary>
    public void _DisableRateUs() => Panel.InstantHide();

    protected override void OnClaimed()
    {
        try
        {
            state = JsonSerializer.Deserialize<RateUsState>(Preferences.GetString(myPrefesKey, "{}")) ?? new();
        }
        catch (JsonException)
        {
            Log.Warning("The stored answer to the rating prompt is damaged; the player will be asked again.");
        }
    }

    void Answer(RateUsState answer)
    {
        state = answer;
        Preferences.SetString(myPrefesKey, JsonSerializer.Serialize(state));
        DisableRateUs();
    }
}

/// <summary>Closes the prompt that it is part of, without an answer.</summary>
sealed class InformClose : Component
{
    public void _Close() => Owner.GetAbove<MyRateUS>()?._DisableRateUs();
}
