using Orvane;

namespace Quorinhold.Economy;

/// <summary>The movers by name, so that anything can start a flight without holding the scene's objects.</summary>
public static class ZYVCurrencyViewManager
{
    static readonly RunLocal<Dictionary<string, ICurrencyMover>> Movers = new(static () => []);

    /// <summary>When the name is taken, the earlier mover stays.</summary>
    public static void RegisterMover(ICurrencyMover mover)
    {
        if (!Movers.Value.TryAdd(mover.MoverName, mover))
            Log.Warning($"Mover for '{mover.MoverName}' already registered!");
    }

    public static void UnregisterMover(ICurrencyMover mover)
    {
        if (GetMover(mover.MoverName) == mover)
            Movers.Value.Remove(mover.MoverName);
    }

    public static ICurrencyMover? GetMover(string MoverName) => Movers.Value.GetValueOrDefault(MoverName);

    public static bool HasMover(string MoverName) => Movers.Value.ContainsKey(MoverName);

    /// <summary>Without a mover of that name, it warns and calls nothing back.</summary>
    public static void ShowCurrency(
        string MoverName, long amount, long finalAmount, Action? onComplete = null, Action<float>? onProgress = null)
    {
        if (GetMover(MoverName) is { } mover)
            mover.ShowCurrencyAnimation(unchecked((int)amount), finalAmount, onComplete, onProgress);
        else
            Log.Warning($"No mover found for currency '{MoverName}'!");
    }

    /// <summary>Ends at the present balance of the currency that the mover is named after.</summary>
    public static void ShowCurrency(
        string MoverName, long amount, Action? onComplete = null, Action<float>? onProgress = null) =>
        ShowCurrency(MoverName, amount, CurrencyNamed(MoverName).quantity, onComplete, onProgress);

    internal static Currency CurrencyNamed(string key) =>
        Contexts.sharedInstance.foundation.GetEntityWithZYVCurrency(key)?.zYVCurrency.value
        ?? throw new CatalogItemNotFoundException(key, nameof(Currency));
}
