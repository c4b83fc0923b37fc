namespace Orvane;

public enum PurchasingPlatform { FakeStore, AppleIOS, GooglePlay, Myket, Bazaar, SibApp, Zarin }

public static class PurchasingPlatformExtensions
{
    public static string DisplayName(this PurchasingPlatform platform) => platform switch
    {
        PurchasingPlatform.FakeStore => "Fake Store",
        PurchasingPlatform.AppleIOS => "Apple iOS",
        PurchasingPlatform.GooglePlay => "Google Play",
        _ => platform.ToString(),
    };
}

/// <summary>The order being fulfilled. The default value stands for no order.</summary>
public readonly record struct PurchaseConfirmation(string? productId, string? receipt, string[]? receiptParts);

public readonly record struct LocalizedProductMetadata(string name, string price);

public readonly record struct IapResult(string productId, IAPProductType productType = IAPProductType.Undetermined);

/// <summary>The transaction manager's way to a market.</summary>
public interface IPurchasingAdapter
{
    /// <summary><see cref="PurchasingPlatform.FakeStore"/> until initialisation has resolved it.</summary>
    PurchasingPlatform currentPurchasingPlatform { get; }

    bool isInitialized { get; }

    /// <summary>Calls exactly one of the two when it completes.</summary>
    void Initialize(Action onSuccess, Action<Exception> onFailure);

    /// <summary>Stops the adapter's periodic work.</summary>
    void Uninitialize();

    /// <summary>
    /// Starts a purchase. Its outcome goes to <see cref="ITransactionManager.FinalizeSuccessfulIapResult"/> or
    /// <see cref="ITransactionManager.PlatformPurchaseFailure"/>.
    /// </summary>
    void BeginPurchase(string productId);

    /// <summary>Closes the market's order once its payout is granted.</summary>
    void CompletePendingPurchase(string productId);

    PurchaseConfirmation GetCurrentPurchaseData();

    LocalizedProductMetadata GetLocalizedProductInfo(string productId);

    /// <summary>Asks the market to report earlier purchases again.</summary>
    void RestorePurchases();
}
