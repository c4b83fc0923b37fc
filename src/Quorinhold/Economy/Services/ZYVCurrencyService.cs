/*
 * Reads and changes the player's balances through OrvaneSdk's wallet, and reports balance changes
 * as Foundation entities. Overloads that take a name find the currency with Named and then call
 * the overload that takes a Currency. Wallet and catalog are both reached through Guarded, which
 * throws until the Foundation context is marked as initialized.
 */
using Orvane;
using Quorinhold.App.Registry;

namespace Quorinhold.Economy;

/// <inheritdoc cref="IZYVCurrencyService"/>
public sealed class ZYVCurrencyService : Component, IZYVCurrencyService, IZYVCurrencyCallbackService
{
    /// <summary>
    /// A property and not a field, so that the check runs again at each use.
    /// </summary>
    static IWalletManager Wallet => Guarded(OrvaneSdk.wallet);

    public Currency? GetCurrency(string name) => Guarded(OrvaneSdk.catalog).Find<Currency>(name);

    public bool SetCurrencyBalance(Currency currency, long value) => Wallet.Set(currency, value);

    public bool SetCurrencyBalance(string currencyName, long value) => SetCurrencyBalance(Named(currencyName), value);

    public long GetCurrencyBalance(Currency currency) => Wallet.Get(currency);

    public long GetCurrencyBalance(string currencyName) => GetCurrencyBalance(Named(currencyName));

    public bool IncreaseCurrencyBalance(Currency currency, long value) => Wallet.Add(currency, value);

    public bool IncreaseCurrencyBalance(string currencyName, long value) =>
        IncreaseCurrencyBalance(Named(currencyName), value);

    public bool DecreaseCurrencyBalance(Currency currency, long value) => Wallet.Remove(currency, value);

    public bool DecreaseCurrencyBalance(string currencyName, long value) =>
        DecreaseCurrencyBalance(Named(currencyName), value);

    /// <summary>
    /// The bound is inclusive: a balance of 50 covers 50 but not 51.
    /// </summary>
    public bool HasCurrency(Currency currency, long value) => Wallet.Get(currency) >= value;

    public bool HasCurrency(string currencyName, long value) => HasCurrency(Named(currencyName), value);

    public Task BalanceChanged(Currency currency, long previousBalance) => DeferredMirror.ReportChange(
        entity => entity.AddZYVCurrencyBalanceChanged(currency, previousBalance, currency.quantity));

    protected override void OnCreate()
    {
        VelmorApp.Services.RegisterIfFree<IZYVCurrencyService>(this);
        VelmorApp.Services.RegisterIfFree<IZYVCurrencyCallbackService>(this);
    }

    // The wallet refuses a missing currency with its own error.
    Currency Named(string currencyName) => GetCurrency(currencyName)!;

    /// <summary>
    /// The argument is evaluated before the flag is tested, so the OrvaneSdk member is read even
    /// when the call then throws.
    /// </summary>
    static T Guarded<T>(T member) => Contexts.sharedInstance.foundation.isOrvaneInitialized
        ? member
        : throw new NotImplementedException("Orvane Not Initlized Yet should wait until inilize");
}
