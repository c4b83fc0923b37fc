using Velmor.Engine;

namespace Velmor.Platform.Ads.StandIns;

/// <summary>
/// Stands in for the consent platform. Either answer allows ads; it only says whether they may be personal.
/// </summary>
public sealed class LocalAdConsent : EngineModule, IAdConsent
{
    const string AnswerKey = "AdConsent";

    bool isUpdated;

    public static LocalAdConsent Current => FrameLoop.Current.Module<LocalAdConsent>();

    /// <summary>Whether the player is in a region where consent must be asked for.</summary>
    public bool IsRequired { get; set; } = true;

    /// <summary>When set, updates fail with it.</summary>
    public AdError? Fault { get; set; }

    public ConsentStatus Status =>
        Preferences.Has(AnswerKey) ? ConsentStatus.Obtained
        : !IsRequired ? ConsentStatus.NotRequired
        : isUpdated ? ConsentStatus.Required
        : ConsentStatus.Unknown;

    public bool CanRequestAds => Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    public void Update(ConsentRequest request, Action<AdError?> done) => StandInNetwork.Later(() =>
    {
        if (request.Debugging?.Geography is { } simulated and not DebugGeography.Disabled)
            IsRequired = simulated == DebugGeography.EEA;
        isUpdated |= Fault is null;
        done(Fault);
    });

    public void ShowFormIfRequired(Action<AdError?> done)
    {
        if (Status == ConsentStatus.Required)
            ShowPrivacyOptions(done);
        else
            StandInNetwork.Later(() => done(null));
    }

    public void ShowPrivacyOptions(Action<AdError?> done) => AdPlaceholders.Current.AskConsent(isPersonal =>
    {
        Preferences.SetString(AnswerKey, isPersonal ? "personalised" : "general");
        Preferences.Save();
        done(null);
    });

    public void Reset()
    {
        Preferences.Delete(AnswerKey);
        isUpdated = false;
    }
}
