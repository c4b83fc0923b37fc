using Orvane;

namespace Quorinhold.Economy;

/// <summary>
/// The player's balances. A change that would go below zero or past a maximum returns false and changes nothing. Every
/// member throws until the first system tree has found the economy ready, and on an unknown key or negative amount.
/// </summary>
public interface IZYVCurrencyService
{
    /// <summary>Null when no currency has that key.</summary>
    Currency? GetCurrency(string name);

    bool SetCurrencyBalance(Currency currency, long value);
    bool SetCurrencyBalance(string currencyName, long value);

    long GetCurrencyBalance(Currency currency);
    long GetCurrencyBalance(string currencyName);

    bool IncreaseCurrencyBalance(Currency currency, long value);
    bool IncreaseCurrencyBalance(string currencyName, long value);

    bool DecreaseCurrencyBalance(Currency currency, long value);
    bool DecreaseCurrencyBalance(string currencyName, long value);

    bool HasCurrency(Currency currency, long value);
    bool HasCurrency(string currencyName, long value);
}

public interface IZYVCurrencyCallbackService
{
    /// <summary>Reports the change in the next frame, with the balance as it is then.</summary>
    Task BalanceChanged(Currency currency, long previousBalance);
}
