namespace Velmor.Platform.Ads;

/// <summary>
/// Asks the player about ads and remembers the answer. Callbacks receive an error, or null on success.
/// </summary>
public interface IAdConsent
{
    ConsentStatus Status { get; }

    bool CanRequestAds { get; }

    /// <summary>Finds out whether the player has to be asked.</summary>
    void Update(ConsentRequest request, Action<AdError?> done);

    void ShowFormIfRequired(Action<AdError?> done);

    /// <summary>Lets the player change an earlier answer.</summary>
    void ShowPrivacyOptions(Action<AdError?> done);

    void Reset();
}

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

public enum DebugGeography { Disabled = 0, EEA = 1, NotEEA = 2, RegulatedUSState = 3, Other = 4 }

public sealed record ConsentRequest(bool IsUnderAge, ConsentDebugging? Debugging = null);

/// <summary>Has the listed devices behave as if they were in a region.</summary>
public sealed record ConsentDebugging(DebugGeography Geography, IReadOnlyList<string> TestDeviceIds);
